/*
 * Maps each event to one combined delegate and calls it synchronously on a broadcast. The public
 * overloads differ only in their argument count and lead to Add, Remove and Find, which compare
 * delegate types. The first listener therefore fixes an event's signature until the last one is
 * removed or the runtime resets.
 */
using Pelunor.Engine;

namespace Pelunor.Kit.Events;

/// <summary>A table of events that are delivered at once. A listener or broadcast with other arguments throws.</summary>
public static class EventCenter
{
    private static readonly Dictionary<EventDefine, Delegate?> Table = [];

    /// <summary>
    /// A reset drops the listeners of every event, so they have to register again afterwards.
    /// </summary>
    static EventCenter() => Runtime.OnReset(Table.Clear);

    public static void AddListener(EventDefine type, CallBack cb) => Add(type, cb);

    public static void AddListener<T>(EventDefine type, CallBack<T> cb) => Add(type, cb);

    public static void AddListener<T, X>(EventDefine type, CallBack<T, X> cb) => Add(type, cb);

    public static void AddListener<T, X, Y>(EventDefine type, CallBack<T, X, Y> cb) => Add(type, cb);

    public static void AddListener<T, X, Y, Z>(EventDefine type, CallBack<T, X, Y, Z> cb) => Add(type, cb);

    public static void AddListener<T, X, Y, Z, W>(EventDefine type, CallBack<T, X, Y, Z, W> cb) => Add(type, cb);

    public static void RemoveListener(EventDefine type, CallBack cb) => Remove(type, cb);

    public static void RemoveListener<T>(EventDefine type, CallBack<T> cb) => Remove(type, cb);

    public static void RemoveListener<T, X>(EventDefine type, CallBack<T, X> cb) => Remove(type, cb);

    public static void RemoveListener<T, X, Y>(EventDefine type, CallBack<T, X, Y> cb) => Remove(type, cb);

    public static void RemoveListener<T, X, Y, Z>(EventDefine type, CallBack<T, X, Y, Z> cb) => Remove(type, cb);

    public static void RemoveListener<T, X, Y, Z, W>(EventDefine type, CallBack<T, X, Y, Z, W> cb) => Remove(type, cb);

    /// <summary>
    /// Without listeners this does nothing. Delegates are immutable, so a listener removed during
    /// the broadcast is still called in it, and one that throws keeps the later ones from being
    /// called.
    /// </summary>
    public static void Broadcast(EventDefine type) => Find<CallBack>(type)?.Invoke();

    /// <summary>
    /// T is inferred from the argument: if the listeners take a float, passing 1 throws, while
    /// passing 1f is delivered.
    /// </summary>
    public static void Broadcast<T>(EventDefine type, T arg1) => Find<CallBack<T>>(type)?.Invoke(arg1);

    public static void Broadcast<T, X>(EventDefine type, T arg1, X arg2) => Find<CallBack<T, X>>(type)?.Invoke(arg1, arg2);

    public static void Broadcast<T, X, Y>(EventDefine type, T arg1, X arg2, Y arg3) =>
        Find<CallBack<T, X, Y>>(type)?.Invoke(arg1, arg2, arg3);

    public static void Broadcast<T, X, Y, Z>(EventDefine type, T arg1, X arg2, Y arg3, Z arg4) =>
        Find<CallBack<T, X, Y, Z>>(type)?.Invoke(arg1, arg2, arg3, arg4);

    public static void Broadcast<T, X, Y, Z, W>(EventDefine type, T arg1, X arg2, Y arg3, Z arg4, W arg5) =>
        Find<CallBack<T, X, Y, Z, W>>(type)?.Invoke(arg1, arg2, arg3, arg4, arg5);

    private static void Add<T>(EventDefine type, T callback)
        where T : Delegate
    {
        var chain = Table.GetValueOrDefault(type);
        // The type is checked before the assignment, so a refused callback leaves the existing
        // chain in place.
        Table[type] = chain is null or T
            ? Delegate.Combine(chain, callback)
            : throw Refusal($"尝试为事件{type}添加不同类型的委托，当前事件所对应的委托是{chain.GetType()}，要添加的委托类型为{typeof(T)}");
    }

    private static void Remove<T>(EventDefine type, T callback)
        where T : Delegate
    {
        if (!Table.TryGetValue(type, out var chain))
            throw Refusal($"移除监听错误：没有事件码{type}");
        if (chain is null)
            throw Refusal($"移除监听错误：事件{type}没有对应的委托");
        if (chain is not T)
            throw Refusal($"移除监听错误：尝试为事件{type}移除不同类型的委托，当前委托类型为{chain.GetType()}，要移除的委托类型为{typeof(T)}");
        // Only the last match goes: A, B, A without A leaves A, B. A callback that is not in the
        // chain changes nothing and raises no error. Dropping the key with the last listener frees
        // the event for another signature.
        if ((Table[type] = Delegate.Remove(chain, callback)) is null)
            Table.Remove(type);
    }

    private static T? Find<T>(EventDefine type)
        where T : Delegate =>
        Table.TryGetValue(type, out var chain) ? chain as T ?? throw Refusal($"广播事件错误：事件{type}对应委托具有不同的类型") : null;

    private static InvalidOperationException Refusal(string message) => new(message);
}
