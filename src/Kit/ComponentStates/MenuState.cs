/*
 * Adds its one way out, to play, in OnCreate, and asks the control for that transition in the
 * frame when the pointer goes down. The table has no target for it before OnCreate.
 */
using Pelunor.Engine;
using Pelunor.Engine.Input;

namespace Pelunor.Kit.ComponentStates;

/// <summary>Leaves for play at the first press.</summary>
public sealed class MenuState(Control control) : FsmSystem.FSMState(FsmSystem.StateID.Menu)
{
    public override void DoBeforeEntering() => Log.Info("Enter MenuState..");

    public override void DoBeforeLeaving() => Log.Info("Level MenuState..");

    public override void Reason()
    {
        if (Pointer.WentDown)
            control.SetTransition(FsmSystem.Transition.MenuToPlay);
    }

    protected override void OnCreate() => AddTransition(FsmSystem.Transition.MenuToPlay, FsmSystem.StateID.Play);
}
