using System.Collections;
using Pelunor.Engine;
using Pelunor.Engine.Input;
using Pelunor.Kit.Modules;
using Pelunor.Kit.StateMachines;

namespace Pelunor.Kit.GameStates;

/// <summary>A demonstration module: a menu that gives way to play at the first press.</summary>
public sealed class GameStateCtrl : MossfinModule
{
    public const int PressedEvent = 1;

    /// <param name="machines">The registry that holds and updates this module's machine.</param>
    public GameStateCtrl(IFsmManager machines) => Fsm = machines.CreateFsm(this, new GameMenuState(), new GamePlayState());

    public IFsm<GameStateCtrl> Fsm { get; }

    public override IEnumerator OnInit()
    {
        Fsm.Start<GameMenuState>();
        yield return null;
    }

    /// <summary>Waits for a press.</summary>
    public sealed class GameMenuState : GameStateBase
    {
        protected internal override void OnEnter(IFsm<GameStateCtrl> fsm) => Log.Info("GameMenuState...Enter...");

        protected internal override void OnUpdate(IFsm<GameStateCtrl> fsm, float elapseSeconds, float realElapseSeconds)
        {
            if (!Pointer.WentDown)
                return;
            fsm.FireEvent(this, PressedEvent);
            ChangeState<GamePlayState>(fsm);
        }
    }

    /// <summary>Where the machine stays.</summary>
    public sealed class GamePlayState : GameStateBase
    {
        protected internal override void OnEnter(IFsm<GameStateCtrl> fsm) => Log.Info("CubeLeftRightState...Enter");
    }
}
