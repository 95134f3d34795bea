using Pelunor.Engine;
using Pelunor.Engine.Scene;

namespace Pelunor.Kit.Messaging;

/// <summary>A bus of numbered messages. All listeners of an id take the same arguments; other broadcasts are dropped.</summary>
public static class Messenger
{
    private static readonly Dictionary<MessageKey, Delegate?> Listeners = [];
    private static readonly HashSet<MessageKey> Permanent = [];
    private static readonly List<AsyncMsgInfoBase> Queued = [];

    // One spare record for each id, so that a message sent every frame does not need a new one each time.
    private static readonly Dictionary<MessageKey, AsyncMsgInfoBase> Pool = [];
    private static MessengerHelper? _helper;

    static Messenger() => Runtime.OnReset(() =>
    {
        Listeners.Clear();
        Permanent.Clear();
        Queued.Clear();
        Pool.Clear();
        _helper = null;
    });

    public static void AddListener(MessageKey id, Callback? handler) => Add(id, handler);

    public static void AddListener<T>(MessageKey id, Callback<T>? handler) => Add(id, handler);

    public static void AddListener<T, U>(MessageKey id, Callback<T, U>? handler) => Add(id, handler);

    public static void AddListener<T, U, V>(MessageKey id, Callback<T, U, V>? handler) => Add(id, handler);

    public static void RemoveListener(MessageKey id, Callback handler) => Remove(id, handler);

    public static void RemoveListener<T>(MessageKey id, Callback<T> handler) => Remove(id, handler);

    public static void RemoveListener<T, U>(MessageKey id, Callback<T, U> handler) => Remove(id, handler);

    public static void RemoveListener<T, U, V>(MessageKey id, Callback<T, U, V> handler) => Remove(id, handler);

    /// <summary>Queues a message, for the listeners of this moment to hear in the next frame.</summary>
    public static void Broadcast(MessageKey id)
    {
        if (Find<Callback>(id) is { } listener)
            Queue<AsyncMsgInfo>(id).SetParam(listener);
    }

    public static void Broadcast<T>(MessageKey id, T arg1)
    {
        if (Find<Callback<T>>(id) is { } listener)
            Queue<AsyncMsgInfo<T>>(id).SetParam(listener, arg1);
    }

    public static void Broadcast<T, U>(MessageKey id, T arg1, U arg2)
    {
        if (Find<Callback<T, U>>(id) is { } listener)
            Queue<AsyncMsgInfo<T, U>>(id).SetParam(listener, arg1, arg2);
    }

    public static void Broadcast<T, U, V>(MessageKey id, T arg1, U arg2, V arg3)
    {
        if (Find<Callback<T, U, V>>(id) is { } listener)
            Queue<AsyncMsgInfo<T, U, V>>(id).SetParam(listener, arg1, arg2, arg3);
    }

    public static void BroadcastAsync(MessageKey id) => Broadcast(id);

    public static void BroadcastAsync<T>(MessageKey id, T arg1) => Broadcast(id, arg1);

    public static void BroadcastAsync<T, U>(MessageKey id, T arg1, U arg2) => Broadcast(id, arg1, arg2);

    public static void BroadcastAsync<T, U, V>(MessageKey id, T arg1, U arg2, V arg3) => Broadcast(id, arg1, arg2, arg3);

    /// <summary>Delivers a message now. What a listener throws reaches the caller.</summary>
    public static void BroadcastSync(MessageKey id) => Find<Callback>(id)?.Invoke();

    public static void BroadcastSync<T>(MessageKey id, T arg1) => Find<Callback<T>>(id)?.Invoke(arg1);

    public static void BroadcastSync<T, U>(MessageKey id, T arg1, U arg2) => Find<Callback<T, U>>(id)?.Invoke(arg1, arg2);

    public static void BroadcastSync<T, U, V>(MessageKey id, T arg1, U arg2, V arg3) =>
        Find<Callback<T, U, V>>(id)?.Invoke(arg1, arg2, arg3);

    /// <summary>Lets the listeners of an id outlive <see cref="Cleanup"/>.</summary>
    public static void MarkAsPermanent(MessageKey id) => Permanent.Add(id);

    public static void Cleanup() => Listeners.Keys.Except(Permanent).ToList().ForEach(Forget);

    /// <summary>Delivers what was queued before this call. A listener's failure is logged and costs only its message.</summary>
    public static void Update()
    {
        var batch = Queued.ToArray();
        Queued.Clear();
        foreach (var message in batch)
        {
            if (!Listeners.ContainsKey(message.EventType))
                continue;
            Log.Guard(message, static message => message.Execute());
            Pool.TryAdd(message.EventType, message);
        }
    }

    public static BroadcastException CreateBroadcastSignatureException(MessageKey id) =>
        new($"Broadcasting message \"{id}\" but listeners have a different signature than the broadcaster.");

    // A scene load takes the helper with it, and the next use brings a new one.
    private static T? Find<T>(MessageKey id)
        where T : Delegate
    {
        if (_helper is null or { IsDestroyed: true })
            _helper = Stage.Add(new Node("[MessengerHelper]")).AddComponent(new MessengerHelper());
        return Listeners.GetValueOrDefault(id) as T;
    }

    private static T Queue<T>(MessageKey id)
        where T : AsyncMsgInfoBase, new()
    {
        var message = Pool.Remove(id, out var spare) && spare is T reusable ? reusable : new T { EventType = id };
        Queued.Add(message);
        return message;
    }

    private static void Add<T>(MessageKey id, T? handler)
        where T : Delegate
    {
        var current = Find<Delegate>(id);
        if (current is not (null or T))
            throw Mismatch(id, "add", "added", current, typeof(T));
        Listeners[id] = Delegate.Combine(current, handler);
    }

    private static void Remove<T>(MessageKey id, T handler)
        where T : Delegate
    {
        if (!Listeners.TryGetValue(id, out var current))
            return;
        if (current is null)
        {
            throw new ListenerException(
                $"Attempting to remove listener with for event type \"{id}\" but current listener is null.");
        }

        if (current is not T)
            throw Mismatch(id, "remove", "removed", current, typeof(T));
        if ((Listeners[id] = Delegate.Remove(current, handler)) is null)
            Forget(id);
    }

    private static void Forget(MessageKey id)
    {
        Queued.RemoveAll(message => message.EventType == id);
        Listeners.Remove(id);
    }

    private static ListenerException Mismatch(MessageKey id, string verb, string participle, Delegate current, Type offered) =>
        new($"Attempting to {verb} listener with inconsistent signature for event type {id}. "
            + $"Current listeners have type {current.GetType().Name} and listener being {participle} has type {offered.Name}");
}
