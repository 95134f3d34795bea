namespace Pelunor.Game.Screens.Home.Effects;

/// <summary>Keeps the pieces of finished fly-ins for the next ones. Idle pieces are its children, switched off.</summary>
public sealed class EffectPool() : Node("CatchPanel")
{
    private readonly Dictionary<Delegate, Queue<Node>> _idle = [];
    private readonly Dictionary<Node, Queue<Node>> _lent = [];

    /// <summary>The template's longest idle instance, or a new one.</summary>
    public T RequestGameObject<T>(Func<T> template)
        where T : Node
    {
        if (!_idle.TryGetValue(template, out var idle))
            _idle[template] = idle = [];
        var instance = idle.TryDequeue(out var parked) ? (T)parked : template();
        _lent[instance] = idle;
        instance.Active = true;
        return instance;
    }

    public void ReturnGameObject(Node instance)
    {
        instance.KillTweens();
        instance.Active = false;
        Add(instance);
        if (_lent.Remove(instance, out var idle))
            idle.Enqueue(instance);
        else
            Log.Error("REMOVE ERROR");
    }
}
