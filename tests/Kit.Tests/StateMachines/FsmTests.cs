/*
 * Drives state machines by hand, through explicit updates and events, and compares what their
 * states did with an expected sequence. Idle and its subclass Busy write a line into the Heard
 * list on entering, updating and leaving, so the tests can check the order of the calls as well as
 * their effects. One test instead runs game frames and a click, to take GameStateCtrl from its
 * menu to play.
 */
using Pelunor.Engine.Scene;
using Pelunor.Headless;
using Pelunor.Kit.GameStates;
using Pelunor.Kit.Modules;
using Pelunor.Kit.Persistence;
using Pelunor.Kit.StateMachines;

namespace Pelunor.Kit.Tests.StateMachines;

public sealed class FsmTests : KitTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so machines from one test never
    /// reach another.
    /// </summary>
    private readonly FsmManager _machines = new();

    [Fact]
    public void A_machine_starts_changes_state_on_an_event_and_shuts_down()
    {
        var fsm = _machines.CreateFsm("owner", new Idle(Heard), new Busy(Heard));
        fsm.SetData("hits", new Variable<int>(3));
        fsm.Start<Idle>();
        _machines.OnUpdate(0.5f, 1);
        Assert.Equal((0.5f, 3), (fsm.CurrentStateTime, fsm.GetData<Variable<int>>("hits")!.Value));

        // No state here subscribes to event 99, so it must leave no trace. Event 1 carries the
        // next state's type as its data, which Idle's handler passes to ChangeState.
        fsm.FireEvent(null, 99);
        fsm.FireEvent(null, 1, typeof(Busy));
        Assert.Equal(0, fsm.CurrentStateTime);
        Assert.True(_machines.DestroyFsm(fsm));

        AssertHeard("enter Idle", "update owner", "leave Idle False", "enter Busy", "leave Busy True");
        Assert.Equal((true, false, 0, false), (fsm.IsDestroyed, fsm.IsRunning, fsm.FsmStateCount, fsm.HasData("hits")));
        Assert.False(_machines.HasFsm<string>());
    }

    [Fact]
    public void The_newest_machine_updates_first_and_one_destroyed_meanwhile_is_skipped()
    {
        // Whichever machine updates first destroys B. That is C, so B leaves by shutdown before
        // its own turn, and A's repeated call finds no B to destroy.
        foreach (var name in new[] { "A", "B", "C" })
            _machines.CreateFsm(name, name, new Idle(Heard) { Updated = () => _machines.DestroyFsm<string>("B") }).Start<Idle>();
        Heard.Clear();

        _machines.OnUpdate(1, 1);

        AssertHeard("update C", "leave Idle True", "update A");
    }

    [Fact]
    public void Broken_rules_are_named_and_change_nothing()
    {
        var fsm = _machines.CreateFsm("A", "owner", new Idle(Heard));
        // The owner's type and the name identify a machine, so a different owner string does not
        // avoid the clash.
        Fails("Already exist FSM 'System.String.A'.", () => _machines.CreateFsm("A", "other", new Idle(Heard)));
        Fails("FSM states is invalid.", () => _machines.CreateFsm("owner"));
        Fails(
            $"FSM 'System.String' state '{typeof(Idle)}' is already exist.",
            () => _machines.CreateFsm("owner", new Idle(Heard), new Idle(Heard)));
        Fails("Current state is invalid.", () => fsm.FireEvent(null, 1));
        Fails("State type 'System.Int32' is invalid.", () => fsm.Start(typeof(int)));
        Fails($"FSM 'System.String.A' can not start state '{typeof(Busy)}' which is not exist.", fsm.Start<Busy>);
        Fails("Data name is invalid.", () => fsm.HasData(""));

        fsm.Start<Idle>();
        Fails("FSM is running, can not start again.", fsm.Start<Idle>);
        Fails(
            $"FSM 'System.String.A' can not change state to '{typeof(Busy)}' which is not exist.",
            () => fsm.FireEvent(null, 1, typeof(Busy)));
        // The refused change must not have left Idle on the way, so the one entry is all there is.
        AssertHeard("enter Idle");
        Assert.Same(fsm, Assert.Single(_machines.GetAllFsms()));

        static void Fails(string message, Action action) => AssertFails<MossfinException>(message, action);
    }

    [Fact]
    public void The_demonstration_module_plays_from_the_first_press()
    {
        var host = Stage.Add(new Node().With(new ModController()).With(new ModFsm()));
        Game.Frames();
        var module = new GameStateCtrl(ModFsm.FsmManager!);
        // OnInit runs as a routine, so it needs frames to pass before the menu state is reached.
        host.StartRoutine(module.OnInit());
        Game.Frames(3);
        Assert.IsType<GameStateCtrl.GameMenuState>(module.Fsm.CurrentState);

        Game.ClickAt(default);

        Assert.IsType<GameStateCtrl.GamePlayState>(module.Fsm.CurrentState);
    }

    private class Idle(List<string> heard) : FsmState<string>
    {
        public Action? Updated { get; init; }

        protected override void OnInit(IFsm<string> fsm) => SubscribeEvent(1, (_, _, next) => ChangeState(fsm, (Type)next!));

        protected override void OnEnter(IFsm<string> fsm) => heard.Add($"enter {GetType().Name}");

        protected override void OnLeave(IFsm<string> fsm, bool isShutdown) => heard.Add($"leave {GetType().Name} {isShutdown}");

        protected override void OnUpdate(IFsm<string> fsm, float elapseSeconds, float realElapseSeconds)
        {
            // Recorded before the callback, so that whatever the callback destroys is heard after
            // this update.
            heard.Add($"update {fsm.Owner}");
            Updated?.Invoke();
        }
    }

    /// <summary>
    /// A type of its own, because a machine tells its states apart by type; it inherits the
    /// subscription and reports its own name through GetType.
    /// </summary>
    private sealed class Busy(List<string> heard) : Idle(heard);
}
