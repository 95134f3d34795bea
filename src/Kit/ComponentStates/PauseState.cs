namespace Pelunor.Kit.ComponentStates;

/// <summary>The demonstration's pause, in which nothing happens.</summary>
public sealed class PauseState() : FsmSystem.FSMState(FsmSystem.StateID.Pause);
