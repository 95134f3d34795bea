using Pelunor.Engine;

namespace Pelunor.Kit.Messaging;

public delegate void MsgCallback1(object? arg1);

public delegate void MsgCallback2(object? arg1, object? arg2);

public delegate void MsgCallback3(object? arg1, object? arg2, object? arg3);

/// <summary>The <see cref="Messenger"/> for scripts, whose arguments have no types.</summary>
public sealed class Lua2csMessenger
{
    private static Lua2csMessenger? _instance;

    static Lua2csMessenger() => Runtime.OnReset(() => _instance = null);

    public static Lua2csMessenger Instance { get => _instance ??= new(); set => _instance = value; }

    public void AddListener(MessageKey id, Callback? handler) => Messenger.AddListener(id, handler);

    public void AddListener1(MessageKey id, MsgCallback1? handler) => Messenger.AddListener<object?>(id, a => handler?.Invoke(a));

    public void AddListener2(MessageKey id, MsgCallback2? handler) =>
        Messenger.AddListener<object?, object?>(id, (a, b) => handler?.Invoke(a, b));

    public void AddListener3(MessageKey id, MsgCallback3? handler) =>
        Messenger.AddListener<object?, object?, object?>(id, (a, b, c) => handler?.Invoke(a, b, c));

    public void Broadcast(MessageKey id) => Messenger.Broadcast(id);

    public void Broadcast(MessageKey id, object? a) => Messenger.Broadcast(id, a);

    public void Broadcast(MessageKey id, object? a, object? b) => Messenger.Broadcast(id, a, b);

    public void Broadcast(MessageKey id, object? a, object? b, object? c) => Messenger.Broadcast(id, a, b, c);

    public void BroadcastAsync(MessageKey id) => Messenger.BroadcastAsync(id);

    public void BroadcastAsync(MessageKey id, object? a) => Messenger.BroadcastAsync(id, a);

    public void BroadcastAsync(MessageKey id, object? a, object? b) => Messenger.BroadcastAsync(id, a, b);

    public void BroadcastAsync(MessageKey id, object? a, object? b, object? c) => Messenger.BroadcastAsync(id, a, b, c);

    public void BroadcastSync(MessageKey id) => Messenger.BroadcastSync(id);

    public void BroadcastSync(MessageKey id, object? a) => Messenger.BroadcastSync(id, a);

    public void BroadcastSync(MessageKey id, object? a, object? b) => Messenger.BroadcastSync(id, a, b);

    public void BroadcastSync(MessageKey id, object? a, object? b, object? c) => Messenger.BroadcastSync(id, a, b, c);
}
