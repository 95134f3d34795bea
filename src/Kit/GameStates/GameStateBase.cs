using Pelunor.Kit.StateMachines;

namespace Pelunor.Kit.GameStates;

/// <summary>The base of the states of <see cref="GameStateCtrl"/>.</summary>
public abstract class GameStateBase : FsmState<GameStateCtrl>;
