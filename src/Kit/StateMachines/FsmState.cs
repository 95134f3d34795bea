/*
 * Gives one state of a machine its lifecycle hooks and its own table of event handlers, keyed by
 * event number. The hooks do nothing unless overridden, except OnDestroy, which empties the table.
 * OnEvent runs whatever is stored under a number, and ChangeState hands a checked type to the
 * machine passed in.
 */
using Pelunor.Kit.Modules;

namespace Pelunor.Kit.StateMachines;

public delegate void FsmEventHandler<T>(IFsm<T> fsm, object? sender, object? userData)
    where T : class;

/// <summary>One state of a machine whose owner is a <typeparamref name="T"/>.</summary>
public abstract class FsmState<T>
    where T : class
{
    private readonly Dictionary<int, FsmEventHandler<T>?> _handlers = [];

    protected internal virtual void OnInit(IFsm<T> fsm) { }

    protected internal virtual void OnEnter(IFsm<T> fsm) { }

    protected internal virtual void OnUpdate(IFsm<T> fsm, float elapseSeconds, float realElapseSeconds) { }

    protected internal virtual void OnLeave(IFsm<T> fsm, bool isShutdown) { }

    /// <summary>
    /// An override has to call this base method, or the handlers stay in the table.
    /// </summary>
    protected internal virtual void OnDestroy(IFsm<T> fsm) => _handlers.Clear();

    /// <summary>
    /// Adding to a missing entry works because null plus a handler is that handler. A handler
    /// subscribed twice runs twice.
    /// </summary>
    protected void SubscribeEvent(int eventId, FsmEventHandler<T> handler) =>
        _handlers[eventId] = _handlers.GetValueOrDefault(eventId) + MossfinException.Require(handler, "Event handler");

    /// <summary>
    /// Removing the last handler leaves the number in the table with a null value, which OnEvent
    /// skips.
    /// </summary>
    protected void UnsubscribeEvent(int eventId, FsmEventHandler<T> handler) =>
        _handlers[eventId] = _handlers.GetValueOrDefault(eventId) - MossfinException.Require(handler, "Event handler");

    protected void ChangeState<TState>(IFsm<T> fsm) where TState : FsmState<T> => ChangeState(fsm, typeof(TState));

    /// <summary>
    /// Any other implementation of IFsm turns into null in the cast, so only an Fsm reaches the
    /// change.
    /// </summary>
    protected void ChangeState(IFsm<T> fsm, Type stateType) =>
        MossfinException.Require(fsm as Fsm<T>, "FSM").ChangeState(CheckType(stateType));

    internal static Type CheckType(Type stateType) =>
        MossfinException.Require(stateType, "State type").IsAssignableTo(typeof(FsmState<T>))
            ? stateType
            : throw new MossfinException($"State type '{stateType.FullName}' is invalid.");

    internal void OnEvent(IFsm<T> fsm, object? sender, int eventId, object? userData) =>
        _handlers.GetValueOrDefault(eventId)?.Invoke(fsm, sender, userData);
}
