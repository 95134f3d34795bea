/*
 * Exercises the small helpers: delayed calls, eases, long presses, toggles, line breaking, random
 * draws, time formatting and vertical text. Time-based tests advance the game's clock and read
 * Heard, so they do not wait in real time. The vertical text test renders a frame and samples its
 * pixels.
 */
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Text;
using Pelunor.Engine.Widgets;
using Pelunor.Headless;
using Pelunor.Kit.Helpers;
using SkiaSharp;

namespace Pelunor.Kit.Tests.Helpers;

public sealed class HelperTests : KitTest
{
    [Fact]
    public void Delayed_calls_and_eases_run_on_their_owner()
    {
        var (kept, doomed) = (Place(new Misc()), Place(new Misc()));
        Kit.Helpers.Timer.WaitToDo(kept, 1, () => Heard.Add("kept"));
        Kit.Helpers.Timer.WaitToDo(doomed, 1, () => Heard.Add("doomed"));
        Game.Run(0.9f);
        AssertHeard();
        // Destroyed at 0.9 s, before its call is due at 1 s; at 1.1 s only the surviving owner's
        // call has run.
        doomed.Node.Destroy();
        Game.Run(0.2f);
        AssertHeard("kept");

        LerpByTime.Lerp(kept, 0, 100, 1, () => Heard.Add("arrived"));
        Game.Run(0.2f);
        AssertHeard();
        Game.Run(1);
        Assert.NotEmpty(Heard);
    }

    [Theory]
    [InlineData(0.7f, 0)]
    [InlineData(1.55f, 3)]
    public void A_long_press_repeats_until_it_is_released(float seconds, int repetitions)
    {
        var button = Stage.Add(new Node().Sized(200).Blocking());
        button.AddComponent(new ItemLongTapLoopDoTask()).Repeated += () => Heard.Add("again");
        Game.Frames();

        Pointer.Down(Stage.WorldToScreen(default));
        Game.Run(seconds);
        Pointer.Cancel();
        // Two more seconds after the cancel would expose a repetition that outlived the press.
        Game.Run(2);

        Assert.Equal(repetitions, Heard.Count);
    }

    [Fact]
    public void A_toggle_shows_one_of_two_nodes()
    {
        var (on, off) = (new Node(), new Node());
        var toggle = Stage.Add(new Toggle().With(new OstToggleSet(on, off)));

        toggle.IsOn = true;
        Assert.Equal((true, false), (on.Active, off.Active));
        toggle.IsOn = false;
        Assert.Equal((false, true), (on.Active, off.Active));
    }

    /// <summary>
    /// The results fit a Chinese character counting 2, a Latin letter 1, and a break once the sum
    /// passes 4: 2+2+2 is 6, and five letters are 5. The emoji takes two chars in a string and must
    /// not be split between them.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七", "一二三|四五六|七")]
    [InlineData("abcdefghijkl", "abcde|fghij|kl")]
    [InlineData("abcd😀ef", "abcd😀|ef")]
    public void Lines_break_by_width(string text, string expected) =>
        Assert.Equal(expected, StringUtility.BreakLongString(text, 4, '|'));

    [Fact]
    public void Draws_do_not_repeat_and_times_are_in_UTC()
    {
        // Drawing 50 out of 50 leaves no room for a repeat: sorted, the draws must be exactly 0 to
        // 49.
        Assert.Equal(Enumerable.Range(0, 50), RandomUtil.GetRandomSequence(50, 50).Order());
        Assert.Equal("1970-01-01 00:00:59", TimeUtil.FormatTime(59.9f));
        Assert.Equal("2026-05-14 10:00:00", TimeUtil.FormatTime(TimeUtil.Timestamp));
    }

    [Theory]
    [InlineData("III\nI", ".II ..I ..I")]
    [InlineData("I\n\nII", "I.I I.. ...")]
    [InlineData("III          II", ".II .II ..I")]
    public void Vertical_text_runs_down_from_the_top_right_corner_with_a_column_for_each_line(string text, string rows)
    {
        Stage.Add(new TextPro(text, new TextStyle(100, SKColors.Red)) { Virtical = true }.Sized(300));
        Game.Frames();

        using var picture = Game.Screenshot();
        // The 300-unit square splits into nine cells of 100, read row by row from the top left.
        // Cell 0 has its centre at (-100, 100), cell 8 at (100, -100).
        var cells = Enumerable.Range(0, 9)
            .Select(cell => Stage.WorldToScreen(new((cell % 3 * 100) - 100, 100 - (cell / 3 * 100))));
        var inked = cells.Select(pixel => picture.GetPixel((int)pixel.X, (int)pixel.Y) == SKColors.Red ? 'I' : '.');
        Assert.Equal(rows.Split(' '), inked.Chunk(3).Select(row => new string(row)));
    }
}
