/*
 * Checks how pointer input reaches buttons, catchers and filtered pictures. Tests place nodes
 * around the middle of the stage, press and release through Click or Pointer, pass time with Wait,
 * and compare the names their callbacks wrote to _events. Because that list keeps the order of
 * calls, the assertions cover sequence as well as number. Stage and Pointer are static, so nodes
 * and an unfinished press remain in force for the rest of a test.
 */
using System.Numerics;
using Pelunor.Engine;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Framework.Components;

namespace Pelunor.Framework.Tests.Components;

public sealed class PointerComponentTests : RunTest
{
    /// <summary>
    /// Callbacks append here in the order they fire; a new test instance starts with an empty list.
    /// </summary>
    private readonly List<string> _events = [];

    [Fact]
    public void Quick_clicks_are_a_click_then_a_double_click_then_nothing()
    {
        AddDoubleClickButton();

        for (var i = 0; i < 3; i++)
            Click(0, 0);

        // No game time passes between the clicks. Every release adds "over", after the click or
        // double click it completes; the third release adds nothing else.
        Assert.Equal(["click", "over", "double", "over", "over"], _events);
    }

    [Fact]
    public void A_press_held_past_a_second_fires_once_and_is_no_click()
    {
        AddDoubleClickButton();
        Pointer.Down(Pixel(0, 0));
        // Four quarters make exactly one second, which is not yet past the limit.
        Wait(quarters: 4);
        Assert.Empty(_events);

        Wait(quarters: 8);
        Pointer.Up(Pixel(0, 0));
        // Three seconds of holding in total still give a single "long", and the release gives
        // "over" without "click".
        Assert.Equal(["long", "over"], _events);
    }

    [Fact]
    public void Leaving_the_button_calls_the_long_press_off()
    {
        AddDoubleClickButton();
        Pointer.Down(Pixel(0, 0));
        // The button spans -50 to 50, so 300 is well outside it while the press is still held.
        Pointer.Move(Pixel(300, 0));
        Wait(quarters: 8);

        Assert.Empty(_events);
    }

    [Fact]
    public void Catchers_pass_a_click_once_to_each_live_button_beneath_and_leave_none_sunk()
    {
        // Later nodes lie on top of earlier ones, so the stack from below is back, disabled, front
        // and two catchers that cover the stage.
        var back = Stage.Add(new Pressable(() => _events.Add("back")).Sized(100));
        Stage.Add(new Pressable(() => _events.Add("disabled")) { Interactable = false }.Sized(100));
        Stage.Add(new Pressable(() => _events.Add("front")).Sized(100));
        Stage.Add(new Node().Stretched().With(new PassMouseEvent()));
        Stage.Add(new Node().Stretched().With(new PassMouseEvent()));

        Click(0, 0);
        // Two catchers see the same click, yet each live button gets it once, from the top down,
        // and the disabled one is passed over.
        Assert.Equal(["front", "back"], _events);

        // A press shrinks or grows the face of the button beneath. Releasing away from the button
        // must undo that too, or it would stay looking pressed.
        Pointer.Down(Pixel(0, 0));
        Assert.NotEqual(Vector2.One, back.Face.Scale);
        Pointer.Up(Pixel(300, 0));
        Assert.Equal(Vector2.One, back.Face.Scale);
    }

    /// <summary>
    /// The square sprite keeps its shape in the 200 by 100 rectangle and covers x from -50 to 50.
    /// So (-25, 25) meets full opacity, (25, 25) half, (-25, -25) none, and (-75, 25) falls in the
    /// empty margin. Opacity equal to the threshold counts as a hit: 1 passes at 1, and a clear
    /// spot passes at 0. A threshold of 1.1 is out of reach even for full opacity.
    /// </summary>
    [Theory]
    [InlineData(1f, -25, 25, true)]
    [InlineData(1f, 25, 25, false)]
    [InlineData(0.4f, 25, 25, true)]
    [InlineData(0.4f, -25, -25, false)]
    [InlineData(0.4f, -75, 25, false)]
    [InlineData(0f, -25, -25, true)]
    [InlineData(1.1f, -25, 25, false)]
    public void A_filtered_picture_is_hit_where_it_is_opaque_enough(float threshold, float x, float y, bool hit)
    {
        // Opaque at the top left, half so at the top right, and shown in a rectangle twice as wide as itself.
        var sprite = new Sprite("corners", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" width="100" height="100">
              <rect width="50" height="50"/><rect x="50" width="50" height="50" fill-opacity="0.5"/>
            </svg>
            """u8.ToArray());
        var filter = new ImageAlphaRaycastFilter { AlphaHitTestMinimumThreshold = threshold };
        var picture = Stage.Add(new Picture(sprite).Sized(200, 100).Blocking().With(filter));

        Assert.Equal(hit, HitTest.At(new Vector2(x, y)) == picture);
    }

    [Fact]
    public void A_greyed_button_takes_no_click_until_it_is_enabled_again()
    {
        var button = Stage.Add(new Pressable(() => _events.Add("click")).Sized(100).With(new Picture().As(out var icon)));

        // The second argument says whether the button is enabled, so false greys it together with
        // the icon inside.
        UIGrey.SetBtnDisableGrey(button, false);
        Click(0, 0);
        Assert.True(UIGrey.IsGrey(icon));
        Assert.Empty(_events);

        // The icon is switched off first to show that enabling also clears the grey from inactive
        // children, which would otherwise come back grey later.
        icon.Active = false;
        UIGrey.SetBtnDisableGrey(button, true);
        Click(0, 0);
        Assert.False(UIGrey.IsGrey(icon));
        Assert.Equal(["click"], _events);
    }

    /// <summary>
    /// Nodes are placed in world units but Pointer takes screen positions, so the tests convert
    /// here.
    /// </summary>
    private static Vector2 Pixel(float x, float y) => Stage.WorldToScreen(new Vector2(x, y));

    /// <summary>
    /// Presses and releases without a tick between, so clicks in a row fall at the same game time
    /// and count as quick.
    /// </summary>
    private static void Click(float x, float y)
    {
        Pointer.Down(Pixel(x, y));
        Pointer.Up(Pixel(x, y));
    }

    /// <summary>
    /// Steps time in quarters of a second; 0.25 is exact in binary, so four steps add up to one
    /// second without rounding error.
    /// </summary>
    private static void Wait(int quarters)
    {
        for (var i = 0; i < quarters; i++)
            Runtime.Tick(0.25f);
    }

    /// <summary>
    /// Adds a button 100 wide at the middle of the stage and gives each of its four callbacks its
    /// own name in _events.
    /// </summary>
    private void AddDoubleClickButton()
    {
        var button = Stage.Add(new DoubleClickButton(() => _events.Add("click")).Sized(100));
        button.OnDoubleClick += () => _events.Add("double");
        button.OnLongPress += () => _events.Add("long");
        button.OnLongPressOver += () => _events.Add("over");
    }
}
