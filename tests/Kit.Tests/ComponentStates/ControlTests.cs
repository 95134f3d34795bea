/*
 * Drives a state-machine control with simulated presses, and a bare FSMSystem with requests it
 * must refuse. The first test puts the states on one node, runs the clock through menu, press and
 * release, then reads the bullets and log lines left behind. The second checks that a refusal
 * reaches the log instead of throwing.
 */
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Headless;
using Pelunor.Kit.ComponentStates;

namespace Pelunor.Kit.Tests.ComponentStates;

public sealed class ControlTests : KitTest
{
    /// <summary>
    /// Bullets lie 10 apart around the port's x of 100: three give 90, 100, 110, while four have no
    /// middle one and run from 85 to 115.
    /// </summary>
    [Theory]
    [InlineData(35, new[] { 90f, 100, 110 })]
    [InlineData(40, new[] { 85f, 95, 105, 115 })]
    public void A_press_leaves_the_menu_and_holding_fires_centred_rows(float perSecond, float[] row)
    {
        var (control, bullets) = (Place(new Control()), Stage.Add(new Node()));
        var port = Stage.Add(new Node().At(100, 0));
        control.Node.AddComponent(
            new PlayState(port, () => bullets.Add(new Node())) { BulletOffset = 10, BulletCountPerSecond = perSecond });
        control.Node.AddComponent(new MenuState(control));
        Game.Run(1);
        Assert.Equal(FsmSystem.StateID.Menu, control.Fsm.CurrentStateID);

        Pointer.Down(default);
        Game.Run(0.15f);
        Pointer.Up(default);
        // A further second after the release must add no row, since the children are compared as a
        // whole.
        Game.Run(1);

        Assert.Equal(["Level MenuState..", "进到PlayState..."], Game.Lines);
        Assert.Equal(row, bullets.Children.Select(bullet => bullet.X));
    }

    [Fact]
    public void What_the_machine_refuses_is_logged_and_changes_nothing()
    {
        var (fsm, pause) = (new FsmSystem.FSMSystem(), new PauseState());
        Game.ExpectError("FSM ERROR");

        fsm.AddState(pause);
        fsm.AddState(new PauseState());
        fsm.PerformTransition(FsmSystem.Transition.MenuToPlay);
        fsm.DeleteState(FsmSystem.StateID.Play);

        Assert.Equal(
            [
                "FSM ERROR: Impossible to add state Pause because state has already been added",
                "FSM ERROR: State Pause does not have a target state  for transition MenuToPlay",
                "FSM ERROR: Impossible to delete state Play. It was not on the list of states",
            ],
            Game.Lines);
        // The first state added became the current one, and the refused namesake did not displace
        // it.
        Assert.Equal((pause, fsm), (fsm.CurrentState, pause.FSM));
    }
}
