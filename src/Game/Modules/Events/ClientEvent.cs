namespace Pelunor.Game.Modules.Events;

/// <summary>An application-wide event. The handle lives for the whole process; its listeners end with the client.</summary>
public sealed class ClientEvent
{
    private static int _evtId;

    public int ID { get; } = ++_evtId;

    public void Register(Action<ClientEvent, object[]> listener) => Client.Current?.Event?.Register(this, listener);

    public void Remove(Action<ClientEvent, object[]> listener) => Client.Current?.Event?.Remove(this, listener);

    public void RemoveAll() => Client.Current?.Event?.RemoveAll(this);

    public void Trigger(params object[] args) => Client.Current?.Event?.Trigger(this, args);

    /// <summary>Listens until the owner, a node or a component, is destroyed.</summary>
    public void Listen(Behaviour owner, Action listener) => Listen(owner, _ => listener());

    /// <summary>Listens to the event's first argument until the owner is destroyed.</summary>
    public void Listen<T>(Behaviour owner, Action<T> listener) => Listen(owner, (object[] args) => listener((T)args[0]));

    /// <summary>Listens to all of the event's arguments until the owner is destroyed.</summary>
    public void Listen(Behaviour owner, Action<object[]> listener)
    {
        Action<ClientEvent, object[]> relay = (_, args) =>
        {
            // An earlier listener of the same dispatch may have destroyed the owner.
            if (!owner.IsDestroyed)
                listener(args);
        };
        Register(relay);
        owner.Destroyed += () => Remove(relay);
    }
}
