/*
 * Lets an owner start a machine, look up its states, send it events and keep named data with it.
 * States are found by type and data by name.
 */
namespace Pelunor.Kit.StateMachines;

/// <summary>A state machine as its owner and its states see it.</summary>
public interface IFsm<T>
    where T : class
{
    string Name { get; }

    T Owner { get; }

    int FsmStateCount { get; }

    bool IsRunning { get; }

    bool IsDestroyed { get; }

    FsmState<T>? CurrentState { get; }

    float CurrentStateTime { get; }

    void Start<TState>() where TState : FsmState<T>;

    /// <summary>
    /// The compiler cannot check the type here as it does for the generic form, so a wrong one can
    /// only show at run time.
    /// </summary>
    void Start(Type stateType);

    bool HasState<TState>() where TState : FsmState<T>;

    bool HasState(Type stateType);

    /// <summary>
    /// The result can be null, so a caller has to check it before use.
    /// </summary>
    TState? GetState<TState>() where TState : FsmState<T>;

    FsmState<T>? GetState(Type stateType);

    FsmState<T>[] GetAllStates();

    void FireEvent(object? sender, int eventId, object? userData = null);

    bool HasData(string name);

    TData? GetData<TData>(string name) where TData : Variable;

    Variable? GetData(string name);

    void SetData<TData>(string name, TData data) where TData : Variable;

    void SetData(string name, Variable data);

    bool RemoveData(string name);
}
