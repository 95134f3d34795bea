/*
 * Drives UIMod, a stack of screen groups, in a headless game and checks which calls the screens
 * hear and in what order. The templates a to d build Witness screens, which write to the shared
 * _calls list; AssertCalls compares that list with a trace and empties it, so a trace covers the
 * steps since the last check. Cover switches off the screens beneath, while Overlay pauses them
 * with False. An error that a step should log is announced with ExpectError beforehand.
 */
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Framework.Screens;
using Pelunor.Headless;

namespace Pelunor.Framework.Tests.Screens;

public sealed class UIStackTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    /// <summary>
    /// Initialisers run from top to bottom, so the game exists before this node is added to the
    /// Stage.
    /// </summary>
    private readonly UIMod _stack = Stage.Add(new Node { SortOrder = 100 }).AddComponent(new UIMod());
    private readonly List<string> _calls = [];

    public UIStackTests()
    {
        foreach (var name in new[] { "a", "b", "c", "d" })
            Template.Register(name, () => new Witness(name, _calls).Instantiate());
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Screens_hear_of_overlays_covers_and_the_way_back()
    {
        var home = _stack.Cover(["a"], 1);
        var dialog = _stack.Overlay(["b", "c"], 2);
        // All screens of the new group are spawned first, then those beneath are paused, and last
        // the new ones are shown with the argument.
        AssertCalls("a spawned, a shown 1, b spawned, c spawned, a paused False, b shown 2, c shown 2");
        // The numbers start from the stack's own order of 100 and rise by 20 for each screen, also
        // within a group.
        Assert.Equal([100, 120, 140], home.Concat(dialog).Select(item => item.Instance.SortOrder));

        _stack.Cover(["d"], 3);
        AssertCalls("d spawned, a paused True, b paused True, c paused True, d shown 3");
        Assert.False(home[0].Instance.Active);

        _stack.BackTo(home, destroy: true);
        // Closing goes from the top down, also within a group. The first page was paused twice, by
        // the overlay and then by the cover, so it hears two resumes in reverse order: True, then
        // False.
        AssertCalls("d closed, b closed, c closed, a resumed True, a resumed False");
        // Going back to the group that is already on top must make no calls.
        _stack.BackTo(home, destroy: true);
        _game.Frames();
        AssertCalls("");
        Assert.True(home[0].Instance.Active && dialog[0].Instance.IsDestroyed);
    }

    [Fact]
    public void A_group_closes_once_and_leaves_those_above_it_alone()
    {
        _stack.Cover(["a"], 0);
        var middle = _stack.Overlay(["b"], 0);
        var top = _stack.Overlay(["c"], 0);
        _calls.Clear();
        middle.Close();
        middle.Close();
        // The first page hears nothing yet, because the top group still lies over it. It resumes
        // when that one closes.
        AssertCalls("b closed");
        top.Close();
        AssertCalls("c closed, a resumed False");
    }

    [Fact]
    public void A_page_shows_again_when_a_closing_screen_takes_the_one_between_them_along()
    {
        var home = _stack.Cover(["a"], 0);
        var middle = _stack.Cover(["b"], 0);
        var top = _stack.Cover(["c"], 0);
        // This closes the middle group from inside the top one's OnUIClose, while the stack is
        // still busy closing. The middle screen must not be resumed on the way, and the page must
        // hear a single resume.
        top.Get<Witness>()!.Closing = middle.Close;
        _calls.Clear();
        top.Close();
        AssertCalls("c closed, b closed, a resumed True");
        Assert.True(home[0].Instance.Active);
    }

    [Fact]
    public void Parked_screens_come_back_oldest_first_and_destroyed_ones_never()
    {
        var parked = _stack.Overlay(["a", "a", "a"], 0).Select(item => item.Instance).ToArray();
        // With destroy set to false the three instances are kept for reuse. The first is then
        // destroyed from outside, so Spawn must log it, pass over it and hand out the next oldest.
        _stack.Back(destroy: false);
        parked[0].Destroy();
        _game.ExpectError("回收池中的一个实例为空");
        Assert.Same(parked[1], _stack.Spawn("a"));
        Assert.True(parked[1].Active && !parked[2].Active);
    }

    [Fact]
    public void A_screen_built_ahead_waits_switched_off_and_unheard_until_it_is_the_one_that_opens()
    {
        var prepared = _stack.Prepare(Template.Find("a")!);
        _game.Frames();
        // Several frames have run by now, and the prepared screen is still off and has not heard
        // that it was spawned.
        Assert.False(prepared.IsActiveInScene);
        AssertCalls("");

        Assert.Same(prepared, _stack.Cover(["a"], 1)[0].Instance);
        AssertCalls("a spawned, a shown 1");
        Assert.True(prepared.IsActiveInScene);
    }

    [Fact]
    public void An_unknown_template_or_a_step_back_too_many_changes_nothing()
    {
        _game.ExpectError("没有任何界面可以回退");
        _stack.Back(destroy: true);
        var home = _stack.Cover(["a"], 0);
        _calls.Clear();
        // The first name is known and the second is not, so the names must be checked before
        // anything is spawned or the page beneath is paused.
        Assert.Throws<ArgumentException>(() => _stack.Cover(["b", "missing"], 0));
        AssertCalls("");
        Assert.True(home.IsOnTop && _game.Lines.Contains("没有任何界面可以回退"));
    }

    [Fact]
    public void A_screen_that_fails_to_build_leaves_no_backdrop_behind()
    {
        Template.Register("broken", () => throw new InvalidOperationException());

        // The first template builds before the second throws, so what was already added must be
        // removed again. The exception itself still reaches the caller.
        Assert.Throws<InvalidOperationException>(() => _stack.Overlay(["a", "broken"], 0));
        _game.Frames();

        Assert.Empty(_stack.Node.Children);
    }

    [Theory]
    [MemberData(nameof(Arguments))]
    public void A_screen_class_opens_as_its_own_template_and_takes_its_arguments(object?[] args, string? shown, string? error)
    {
        if (error != null)
            _game.ExpectError(error);

        var group = _stack.Overlay<Greeting>(args);

        // Refused arguments do not stop the group from opening; Shown stays null because
        // OnUIShowArgs is not called.
        Assert.Equal(("UI/Greeting", shown), (group[0].Prefab.Path, group.Get<Greeting>()!.Shown));
        Assert.Equal(error != null, _game.Lines.Any(line => error != null && line.Contains(error)));
    }

    /// <summary>
    /// A null is accepted for either argument: the string prints as nothing and the int becomes 0,
    /// which gives " 0". Argument positions in the messages count from 1.
    /// </summary>
    public static TheoryData<object?[], string?, string?> Arguments => new()
    {
        { ["hi", 2], "hi 2", null },
        { [null, null], " 0", null },
        { ["hi"], null, "Greeting opens with 2 arguments, not 1." },
        { [2, "hi"], null, "Argument 1 of Greeting should be String, not Int32." },
    };

    [Fact]
    public void A_screen_that_opens_over_a_held_press_ends_it_even_one_that_the_pointer_passes_and_that_closed_at_once()
    {
        var clicks = new List<string>();
        var home = _stack.Cover(["a"], 0);
        home[0].Instance.Add(new Pressable(() => clicks.Add("beneath")).Sized(200));
        var above = Stage.Add(new Pressable(() => clicks.Add("above")) { SortOrder = 1000 }.Sized(200).At(0, 400));
        // The first round presses the button on the page, at the origin; the second presses the
        // one with order 1000, which lies clear of it. In both, an overlay opens and closes while
        // the press is held, and only the second release may click.
        foreach (var held in new[] { default, above.WorldPosition })
        {
            Pointer.Down(Stage.WorldToScreen(held));
            var passing = _stack.Overlay(["b"], 0);
            passing[0].Instance.IgnoresPointer = true;
            passing.Close();
            Pointer.Up(Stage.WorldToScreen(held));
        }

        // What is drawn above the new screen keeps its press.
        Assert.Equal(["above"], clicks);
    }

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(", ", _calls));
        _calls.Clear();
    }

    private sealed class Witness(string name, List<string> calls) : UIBehaviour, IShownWith<int>
    {
        public Action? Closing { get; set; }

        public void OnUIShowArgs(int number) => calls.Add($"{name} shown {number}");

        public override void OnUISpawned() => calls.Add($"{name} spawned");

        public override void OnUIClose()
        {
            // The call is recorded before Closing runs, so a screen closed from there appears
            // later in the trace.
            calls.Add($"{name} closed");
            Closing?.Invoke();
        }

        public override void OnUIPause(bool cover) => calls.Add($"{name} paused {cover}");

        public override void OnUIResume(bool fromCover) => calls.Add($"{name} resumed {fromCover}");
    }

    private sealed class Greeting : UIBehaviour, IShownWith<string?, int>
    {
        public string? Shown { get; private set; }

        public void OnUIShowArgs(string? text, int count) => Shown = $"{text} {count}";
    }
}
