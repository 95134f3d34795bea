/*
 * Runs the scene tree, component callbacks, delays, routines and layout inside a headless game
 * whose frames are stepped by hand. A test builds nodes under Stage, moves time on with
 * _game.Frames or _game.Run, and then compares what was recorded or placed. _calls is the shared
 * record: Witness components, delays and routines append to it, so the order of its entries is the
 * order in which things ran. xUnit makes a new instance for each test, so the game and the list
 * start fresh, and Dispose ends the game.
 */
using System.Collections;
using System.Numerics;
using Pelunor.Engine.Scene;
using Pelunor.Headless;

namespace Pelunor.Engine.Tests.Scene;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_component_hears_of_each_step_of_its_life_in_order()
    {
        var parent = Stage.Add(new Node().Hidden());
        var node = parent.Add(new Node().With(new Witness(_calls)));
        // The parent is hidden, so a frame brings the creation but neither enable nor start.
        _game.Frames();
        Assert.Equal(["create"], _calls);

        parent.Active = true;
        _game.Frames(2);
        Runtime.Pause(true);
        // Destroying takes effect in the next frame: the node still counts as alive on the
        // following line, and "disable" and "destroy" come after the "pause" that was raised at
        // once.
        parent.Destroy();
        Assert.False(node.IsDestroyed);
        _game.Frames();
        Assert.Equal(["create", "enable", "start", "update", "update", "pause", "disable", "destroy"], _calls);
        Assert.Empty(Stage.Root.Children);
    }

    [Fact]
    public void Nothing_that_is_destroyed_comes_back_to_life()
    {
        var child = new Node();
        var node = Stage.Add(new Node { child });
        // Two ways back are tried: a component added to a child while its parent is torn down, and
        // the dead node put on the stage again. Neither may reach OnCreate.
        node.Destroyed += () => child.Add(new Node().With(new Witness(_calls)));
        node.Destroy();
        _game.Frames();
        Stage.Add(node);
        _game.Frames();
        Assert.Empty(_calls);
        Assert.Empty(Stage.Root.Children);
    }

    [Fact]
    public void A_scene_load_spares_only_what_is_marked()
    {
        var kept = Stage.Add(new Node { SurvivesSceneLoad = true });
        Stage.Add(new Node());
        var fresh = new Node();
        Stage.LoadScene(() => Stage.Add(fresh));
        _game.Frames();
        // Nodes take a collection initializer, so they are enumerable, and a comparison by content
        // could take two empty nodes for equal. Comparing references proves which nodes stayed.
        Assert.Equal([kept, fresh], Stage.Root.Children, ReferenceEqualityComparer.Instance);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        _game.ExpectError("broken");
        var node = Stage.Add(new Node());
        node.Delay(0, () => throw new InvalidOperationException("broken"));
        // Both delays fall due in the same frame, so "next" shows that the first one's exception
        // did not stop the second.
        node.Delay(0, () => _calls.Add("next"));
        _game.Frames();
        Assert.Equal(["next"], _calls);
        Assert.Contains(_game.Lines, line => line.Contains("broken"));
    }

    [Fact]
    public void A_routine_waits_on_its_own_clock_and_ends_when_its_node_is_switched_off()
    {
        var node = Stage.Add(new Node());
        Clock.Scale = 0.5f;
        node.StartRoutine(Steps());
        _game.Run(1);
        Assert.Equal(["begun", "real"], _calls);
        // At half speed, 1.9 real seconds are 0.95 scaled ones, just short of the wait. The 0.1
        // that follows completes it. The routine then stands at its last yield, and switching the
        // node off and on must not let it resume.
        _game.Run(1.9f);
        Assert.Equal(2, _calls.Count);
        _game.Run(0.1f);
        node.Active = false;
        node.Active = true;
        _game.Run(1);
        Assert.Equal(["begun", "real", "scaled"], _calls);

        IEnumerator Steps()
        {
            _calls.Add("begun");
            yield return Wait.RealSeconds(1);
            _calls.Add("real");
            yield return Wait.Seconds(1);
            _calls.Add("scaled");
            yield return null;
            _calls.Add("too late");
        }
    }

    [Fact]
    public void Anchors_pivots_scale_and_rotation_place_a_node_with_y_up()
    {
        var parent = Stage.Add(new Node().Sized(400, 200).At(Anchor.Top, 0, -100).Scaled(2).Rotated(90));
        var corner = parent.Add(new Node().Sized(10).At(Anchor.TopRight, -50, 0));
        var filling = parent.Add(new Node().Stretched(10, 20, 30, 40));
        // Measured from the parent's centre the corner is at (200 - 50, 100) = (150, 100), doubled
        // (300, 200), turned counter-clockwise (-200, 300). The parent's centre at (0, 860) makes
        // that (-200, 1160).
        Assert.Equal(new Vector2(-200, 1160), Vector2.Round(corner.WorldPosition));
        // The insets are left 10, top 20, right 30, bottom 40: the extent is 400 - 40 by 200 - 60,
        // and the centre moves by half of each difference, (10 - 30) / 2 and (40 - 20) / 2.
        Assert.Equal((new Vector2(360, 140), new Vector2(-10, 10)), (filling.Extent, filling.LocalPosition));

        corner.SetParent(Stage.Root, keepWorldPosition: true);
        Assert.Equal(new Vector2(-200, 1160), Vector2.Round(corner.WorldPosition));
    }

    private sealed class Witness(List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnStart() => calls.Add("start");

        protected override void OnUpdate() => calls.Add("update");

        protected override void OnPause(bool paused) => calls.Add("pause");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");
    }
}
