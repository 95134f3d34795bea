namespace Pelunor.Kit.ComponentStates;

/// <summary>The demonstration's end, in which nothing happens.</summary>
public sealed class GameOverState() : FsmSystem.FSMState(FsmSystem.StateID.GameOver);
