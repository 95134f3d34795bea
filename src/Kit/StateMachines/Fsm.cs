/*
 * Runs one state at a time for an owner and passes updates and events to it. The constructor
 * registers and initialises the states, Start enters the first, and ChangeState leaves one and
 * enters the next. States share named data through the machine. Shutdown ends it for good: the
 * states are gone afterwards, so Start finds none to enter.
 */
using Pelunor.Kit.Modules;
using Pelunor.Kit.Utilities;

namespace Pelunor.Kit.StateMachines;

/// <summary>A state machine over an owner, with one state of each class and named data.</summary>
public sealed class Fsm<T> : FsmBase, IFsm<T>
    where T : class
{
    /// <summary>
    /// Keyed by the exact class of each state, so looking up a base class does not find a derived
    /// state.
    /// </summary>
    private readonly OrderedDictionary<Type, FsmState<T>> _states = [];
    private readonly Dictionary<string, Variable> _data = [];
    private float _stateTime;
    private bool _destroyed;

    public Fsm(string? name, T owner, params FsmState<T>[] states)
        : base(name)
    {
        Owner = owner ?? throw new MossfinException("FSM owner is invalid.");
        // An empty array is turned into null, so that one check refuses both.
        foreach (var state in MossfinException.Require(states is [] ? null : states, "FSM states"))
        {
            var type = MossfinException.Require(state, "FSM states").GetType();
            if (!_states.TryAdd(type, state))
                throw new MossfinException($"FSM '{FullName}' state '{type.FullName}' is already exist.");
            // Called as each state is added, so with states A and B, A cannot find B yet in its
            // OnInit.
            state.OnInit(this);
        }
    }

    public T Owner { get; }

    public FsmState<T>? CurrentState { get; private set; }

    public override Type OwnerType => typeof(T);

    public override int FsmStateCount => _states.Count;

    public override bool IsRunning => CurrentState != null;

    public override bool IsDestroyed => _destroyed;

    public override string? CurrentStateName => CurrentState?.GetType().FullName;

    public override float CurrentStateTime => _stateTime;

    private string FullName => Utility.Text.GetFullName<T>(Name);

    private FsmState<T> RunningState => MossfinException.Require(CurrentState, "Current state");

    public void Start<TState>() where TState : FsmState<T> => Start(typeof(TState));

    public void Start(Type stateType)
    {
        if (IsRunning)
            throw new MossfinException("FSM is running, can not start again.");
        Enter(GetState(stateType)
            ?? throw new MossfinException($"FSM '{FullName}' can not start state '{stateType.FullName}' which is not exist."));
    }

    public bool HasState<TState>() where TState : FsmState<T> => HasState(typeof(TState));

    public bool HasState(Type stateType) => GetState(stateType) != null;

    public TState? GetState<TState>() where TState : FsmState<T> => (TState?)GetState(typeof(TState));

    public FsmState<T>? GetState(Type stateType) => _states.GetValueOrDefault(FsmState<T>.CheckType(stateType));

    public FsmState<T>[] GetAllStates() => [.. _states.Values];

    /// <summary>
    /// Throws when no state is running, so events need a started machine.
    /// </summary>
    public void FireEvent(object? sender, int eventId, object? userData = null) =>
        RunningState.OnEvent(this, sender, eventId, userData);

    public bool HasData(string name) => _data.ContainsKey(DataName(name));

    /// <summary>
    /// Null when nothing is stored under the name, but a value of another type makes the cast
    /// throw.
    /// </summary>
    public TData? GetData<TData>(string name) where TData : Variable => (TData?)GetData(name);

    public Variable? GetData(string name) => _data.GetValueOrDefault(DataName(name));

    /// <summary>
    /// The cast selects the overload below. Without it the call would pick this generic method
    /// again and recurse without end.
    /// </summary>
    public void SetData<TData>(string name, TData data) where TData : Variable => SetData(name, (Variable)data);

    public void SetData(string name, Variable data) => _data[DataName(name)] = data;

    public bool RemoveData(string name) => _data.Remove(DataName(name));

    internal void ChangeState(Type stateType)
    {
        var leaving = RunningState;
        // Looked up before anything is left, so a change to an unknown state throws with the
        // current state untouched.
        var next = GetState(stateType)
            ?? throw new MossfinException($"FSM '{FullName}' can not change state to '{stateType.FullName}' which is not exist.");
        leaving.OnLeave(this, isShutdown: false);
        // OnLeave may have destroyed the machine, and a destroyed one must not enter a state.
        if (!_destroyed)
            Enter(next);
    }

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (CurrentState is null)
            return;
        // Added before the call, so a state's first update already sees the elapsed time. If
        // OnUpdate changes the state, Enter sets the time back to zero.
        _stateTime += elapseSeconds;
        CurrentState.OnUpdate(this, elapseSeconds, realElapseSeconds);
    }

    internal override void Shutdown()
    {
        // The state is still current while it leaves. It is cleared before the OnDestroy calls,
        // which find the machine stopped but its states and data still there.
        CurrentState?.OnLeave(this, isShutdown: true);
        (CurrentState, _stateTime) = (null, 0);
        foreach (var state in GetAllStates())
            state.OnDestroy(this);
        _states.Clear();
        _data.Clear();
        _destroyed = true;
    }

    private static string DataName(string name) => MossfinException.Require(name, "Data name");

    private void Enter(FsmState<T> state)
    {
        (CurrentState, _stateTime) = (state, 0);
        // Called last, so that OnEnter can itself change the state: the machine already counts
        // this one as running.
        state.OnEnter(this);
    }
}
