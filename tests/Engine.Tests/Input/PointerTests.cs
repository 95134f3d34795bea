/*
 * Drives a headless game by pointer and key input and checks which control, if any, gets the
 * click, drag, wheel or back key. Controls write their names to _clicks, which so shows who was
 * reached and in what order. Points are mostly given in world units, with y running up, and turned
 * into screen pixels for Pointer; the pixel tests feed whole pixels and compare the clicks with a
 * screenshot or with the hit test. Stage and Pointer are static, so each test's game is disposed
 * before the next one in the class begins.
 */
using System.Numerics;
using Pelunor.Engine.Animation;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Headless;
using SkiaSharp;

namespace Pelunor.Engine.Tests.Input;

public sealed class PointerTests : IDisposable
{
    // A sinking slab is 200 by 100 about the origin, and its lip hangs 20 below it: it is drawn from y 50 down to y -70.
    private const float Top = 50, LipBottom = -70;

    private readonly HeadlessGame _game = new();
    private readonly List<string> _clicks = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_click_within_one_frame_reaches_what_is_drawn_in_front()
    {
        var lifted = Stage.Add(Button("lifted"));
        var later = Stage.Add(Button("later"));
        // Both squares cover the origin. The five clicks reach the one added last; the one with
        // the higher SortOrder; nothing, since a disabled control still takes the press; the one
        // beneath, once the other ignores the pointer; and nothing, since the clip, 10 wide at x
        // 50, cuts the origin off.
        _game.ClickAt(default);
        lifted.SortOrder = 1;
        _game.ClickAt(default);
        lifted.Interactable = false;
        _game.ClickAt(default);
        lifted.IgnoresPointer = true;
        _game.ClickAt(default);
        later.SetParent(Stage.Add(new Node { ClipsChildren = true }.Sized(10).At(50, 0)), keepWorldPosition: true);
        _game.ClickAt(default);
        Assert.Equal(["later", "lifted", "later"], _clicks);
    }

    [Fact]
    public void A_press_that_ends_elsewhere_is_no_click_and_lets_the_button_rise()
    {
        var button = Stage.Add(Button("a"));
        Pointer.Down(Stage.WorldToScreen(default));
        Assert.True(Pointer.IsOverClickable && button.Face.Scale.X < 1);
        // The button reaches only 100 to each side, so 400 is off it. No frame runs before the
        // scale is checked, so the face has to be back at once.
        Pointer.Up(Stage.WorldToScreen(new Vector2(400, 0)));
        Assert.Equal(Vector2.One, button.Face.Scale);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_drag_cancels_the_click_goes_to_the_list_of_its_direction_and_glides_on()
    {
        var list = new ScrollView(Button("row").Sized(600, 5000)).Sized(600);
        var pager = Stage.Add(new ScrollView(new Row { list, new Node().Sized(600) }, horizontal: true).Sized(600));
        // The drag goes 200 up and only 10 across, so the inner list takes it and the pager stays
        // at 0. The offset is read before Run, to tell the drag's share from the glide.
        _game.Drag(new Vector2(0, -100), new Vector2(10, 100));
        var released = list.Offset;
        _game.Run(2);
        Assert.InRange(released, 170, 230);
        Assert.InRange(list.Offset, released + 100, list.MaxOffset);
        Assert.Equal(0, pager.Offset);

        // The wheel first brings the list back to its top, so its 0 afterwards shows that the
        // sideways drag left it alone. The pager ends at 600: content of 1200 less the 600 in
        // view.
        _game.Wheel(default, 50).Run(2).Drag(new Vector2(200, 0), new Vector2(-200, 10)).Run(2);
        Assert.Equal((0, 600), (list.Offset, pager.Offset));
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_disabled_button_lets_its_list_scroll_but_a_disabled_list_stays_put()
    {
        // Without inertia the offset stands still once the drag ends, so any later gain is the
        // wheel's.
        var list = Stage.Add(new ScrollView(Button("row").Sized(600, 5000)) { HasInertia = false }.Sized(600));
        list.Content.Interactable = false;
        _game.Drag(new Vector2(0, -100), new Vector2(0, 100));
        var dragged = list.Offset;
        _game.Wheel(default, -1).Run(2);
        var wheeled = list.Offset;
        Assert.True(dragged > 0 && wheeled > dragged);

        list.Interactable = false;
        _game.Drag(new Vector2(0, -100), new Vector2(0, 100)).Wheel(default, -1).Run(2);
        Assert.Equal(wheeled, list.Offset);
    }

    [Fact]
    public void Escape_reaches_one_screen_and_none_behind_a_blocker()
    {
        Stage.Add(new Back("below", _clicks));
        Stage.Add(new Back("above", _clicks));
        _game.Press(Key.Escape);
        // The blocker lies in front of both, so the second Escape gets no further and the single
        // entry stays.
        Stage.Add(new Node().Stretched().Blocking());
        _game.Press(Key.Escape);
        Assert.Equal(["above"], _clicks);
    }

    [Fact]
    public void What_the_face_draws_beyond_the_button_takes_the_press_where_it_shows_solid()
    {
        // A slab centred on the bottom edge: its box ends 30 below it, its lip 12 further, then a faint shadow.
        const float BoxBottom = -130, LipBottom = -142, ShadowBottom = -150;
        var button = Stage.Add(Button("b"));
        var part = button.Add(new Panel(new Plate(SKColors.Red) { Radius = 20, Line = SKColors.DarkRed, Lip = 12, Shadow = 8 }).Sized(120, 60)
            .At(Anchor.Bottom, 0, 0));
        // The odd rows step over the lip's end at -142: -141 must click, while -143, the rest of
        // the shadow and the bare rows past it must not.
        for (var y = -101f; y > ShadowBottom - 6; y -= 2)
        {
            _clicks.Clear();
            _game.ClickAt(new Vector2(0, y));
            Assert.True(_clicks.Count == (y > LipBottom ? 1 : 0), $"at {y}");
        }

        _clicks.Clear();
        // The first point is within the panel's width but outside its rounded corner; the second
        // lies 3 beyond its left side.
        _game.ClickAt(new Vector2(58, LipBottom + 2)).ClickAt(new Vector2(-63, BoxBottom + 10));
        part.IgnoresPointer = true;
        _game.ClickAt(new Vector2(0, BoxBottom + 10));
        (part.IgnoresPointer, part.Active) = (false, false);
        _game.ClickAt(new Vector2(0, BoxBottom + 10));
        button.Face.Add(new Pressable().Sized(50)).Add(new Panel(SKColors.Red).Sized(50).At(0, -100));
        _game.ClickAt(new Vector2(0, -140));
        Assert.Empty(_clicks);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(0.1f, 2)]
    [InlineData(0.1f, 12)]
    public void A_press_clicks_wherever_it_is_released_on_what_the_button_drew_at_rest_however_far_its_face_has_sunk(
        float sinkSeconds, int heldFrames)
    {
        Stage.Add(new SinkingSlab(sinkSeconds, () => _clicks.Add("slab")));
        foreach (var down in Rows())
        {
            // Rows gives 34 heights, so each case makes 1156 presses, and the 900 that begin and
            // end on the 30 drawn rows must click. With the face sunk by 16 its top is at 34, yet
            // a release at 48 still counts.
            foreach (var up in Rows())
            {
                _clicks.Clear();
                Press(new Vector2(0, down), heldFrames, new Vector2(0, up));
                var expected = IsDrawn(down) && IsDrawn(up) ? 1 : 0;
                Assert.True(_clicks.Count == expected, $"down at {down}, up at {up} after {heldFrames} frames: {_clicks.Count} clicks");
            }
        }
    }

    [Fact]
    public void A_press_held_on_a_control_that_moves_clicks_it_where_it_was_unless_a_dialog_came_over_it()
    {
        // The next row slides over the place, as in a list that scrolls by itself; it does not take the release.
        var slab = Stage.Add(new SinkingSlab(0, () => _clicks.Add("slab")));
        var next = Stage.Add(new SinkingSlab(0, () => _clicks.Add("next")).At(0, -300));
        // This is on the lip, below the box's end at -50. By the release slab is 300 higher and
        // next covers the point.
        Pointer.Down(Stage.WorldToScreen(new Vector2(0, -60)));
        slab.MoveTo(new Vector2(0, 300), 0.1f);
        next.MoveTo(new Vector2(0, 0), 0.1f);
        _game.Frames(10);
        Pointer.Up(Stage.WorldToScreen(new Vector2(80, -60)));
        // Now slab is pressed where it lies and let go on next, 300 lower, so neither clicks.
        Press(new Vector2(0, 300), 1, new Vector2(0, 0));
        Assert.Equal(["slab"], _clicks);

        // What shuts off the canvas, as a dialog that opens meanwhile does, takes it.
        Pointer.Down(Stage.WorldToScreen(new Vector2(0, 300)));
        Stage.Add(new Node().Stretched().Blocking());
        _game.Frames(2);
        Pointer.Up(Stage.WorldToScreen(new Vector2(0, 300)));
        Assert.Equal(["slab"], _clicks);
    }

    [Fact]
    public void What_a_control_draws_in_front_takes_the_press_from_what_lies_beneath_and_a_covered_one_takes_none()
    {
        // The front slab's lip lies over the top of the one behind, which is then made stone, as a covered block is.
        var behind = Stage.Add(new SinkingSlab(0, () => _clicks.Add("behind")).At(0, -110));
        Stage.Add(new SinkingSlab(0, () => _clicks.Add("front")));
        // At -60 the front lip, which ends at -70, wins. At -100 only the slab behind is drawn.
        // The third press starts there but ends on the front one and clicks neither; the fourth
        // finds the one behind disabled.
        Press(new Vector2(0, -60), 5, new Vector2(0, -60));
        Press(new Vector2(0, -100), 5, new Vector2(0, -100));
        Press(new Vector2(0, -100), 5, new Vector2(0, -40));
        behind.Interactable = false;
        Press(new Vector2(0, -100), 5, new Vector2(0, -100));
        Assert.Equal(["front", "behind"], _clicks);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.3f, 0.7f)]
    [InlineData(0.7f, 0.3f)]
    public void A_window_pixel_clicks_a_button_exactly_where_it_shows_it(float pixelsRight, float pixelsDown)
    {
        // A white slab on the dark backdrop, placed a share of a pixel off the grid, as a piece that glides comes to rest.
        var unitsPerPixel = 1 / Stage.PixelsPerUnit;
        Stage.Add(Button("slab").With(new Panel(SKColors.White).Stretched()))
            .At(pixelsRight * unitsPerPixel, -pixelsDown * unitsPerPixel);
        _game.Frames();
        // Taken before the presses, since a press changes how a button looks.
        using var picture = _game.Screenshot();
        var (topLeft, bottomRight, middle) = (Pixel(-100, 100), Pixel(100, -100), Pixel(0, 0));
        // Seven pixels across each of the four edges, from 3 on one side to 3 on the other.
        var across = Enumerable.Range(-3, 7).SelectMany(offset => new[] { (topLeft.X + offset, middle.Y), (bottomRight.X + offset, middle.Y) });
        var down = Enumerable.Range(-3, 7).SelectMany(offset => new[] { (middle.X, topLeft.Y + offset), (middle.X, bottomRight.Y + offset) });
        foreach (var (x, y) in across.Concat(down))
        {
            _clicks.Clear();
            var pixel = new Vector2(x, y);
            Pointer.Down(pixel);
            Pointer.Up(pixel);
            // The limit is 153. A pixel on the edge blends slab and backdrop: covered to 70 % by
            // white it reads at least 178 and counts as shown, while at 30 % the white adds only
            // about 77.
            var shows = picture.GetPixel(x, y).Green > byte.MaxValue * 0.6f;
            Assert.True(_clicks.Count == (shows ? 1 : 0), $"pixel ({x}, {y}) {(shows ? "shows" : "does not show")} the slab: {_clicks.Count} clicks");
        }
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.7f)]
    public void A_window_pixel_below_a_button_clicks_it_exactly_where_the_lip_that_hangs_there_shows_at_rest(float pixelsDown)
    {
        // A rounded slab, drawn at rest from pixels copied to whole pixels, hangs a share of a pixel's height below the
        // button, and its top lies a share of a pixel off the grid, so its last row is drawn where it does not lie exactly.
        const float SlabHeight = 241.4f;
        var button = Stage.Add(Button("slab")).At(0, -pixelsDown / Stage.PixelsPerUnit);
        button.Add(new Panel(new Plate(SKColors.White) { Radius = 20 }).Sized(200, SlabHeight).Pivoted(Anchor.Top).At(Anchor.Top, 0, 0));
        _game.Frames();
        using var picture = _game.Screenshot();
        // The slab's foot, 241.4 below the button's top, in the middle column, where the rounded
        // corners do not reach.
        var bottom = Pixel(0, button.WorldPosition.Y + 100 - SlabHeight);
        for (var y = bottom.Y - 3; y <= bottom.Y + 3; y++)
        {
            _clicks.Clear();
            var pixel = new Vector2(bottom.X, y);
            Pointer.Down(pixel);
            Pointer.Up(pixel);
            var shows = picture.GetPixel(bottom.X, y).Green > byte.MaxValue * 0.6f;
            Assert.True(_clicks.Count == (shows ? 1 : 0), $"row {y} {(shows ? "shows" : "does not show")} the slab: {_clicks.Count} clicks");
        }
    }

    [Fact]
    public void A_press_that_takes_a_scaled_control_on_its_very_edge_clicks_it_when_released_on_the_same_pixel()
    {
        // A short window scales the canvas far down, and a scaled group puts the block's foot on the middles of a row of
        // pixels, where the slightest difference in rounding between taking the press and keeping it tells.
        _game.Resize(540, 300);
        // Sized(116) replaces the 200 that Button set. The block's middle lies 58, half its
        // height, above the group's origin, so its foot is at world y 240 whatever the group's
        // scale.
        var block = Stage.Add(new Node().At(0, 240).Scaled(0.9f)).Add(Button("block").With(new Panel(SKColors.White).Stretched()))
            .Sized(116).At(0, 58);
        // World y runs up and pixel rows run down, so the top row comes from Max.Y.
        var (topLeft, bottomRight) = (Pixel(block.WorldRect.Min.X, block.WorldRect.Max.Y), Pixel(block.WorldRect.Max.X, block.WorldRect.Min.Y));
        // Kept so that the last check can prove the loop did reach the foot's row; without it,
        // skipped edge pixels would pass unnoticed.
        var taken = new List<(int X, int Y)>();
        for (var y = topLeft.Y - 1; y <= bottomRight.Y + 1; y++)
        {
            for (var x = topLeft.X - 1; x <= bottomRight.X + 1; x++)
            {
                var pixel = new Vector2(x, y);
                // Only a pixel that the hit test gives to the block has to click; the others are
                // passed over.
                if (HitTest.At(Pointer.WorldAt(pixel)) != block)
                    continue;
                _clicks.Clear();
                Pointer.Down(pixel);
                Pointer.Up(pixel);
                Assert.True(_clicks.Count == 1, $"pixel ({x}, {y}) took the press, and its release there did not click");
                taken.Add((x, y));
            }
        }

        // The foot's row was among them: its pixels' middles lie on the edge, to within rounding.
        Assert.Contains(taken, pixel => MathF.Abs(Stage.ScreenToWorld(new Vector2(pixel.X, pixel.Y) + new Vector2(0.5f)).Y - block.WorldRect.Min.Y) < 0.01f);
    }

    [Fact]
    public void A_press_over_which_a_dialog_came_at_any_moment_of_its_hold_clicks_nothing_once_it_has_gone()
    {
        const int HeldFrames = 5;
        Stage.Add(Button("button"));
        for (var opens = 0; opens < HeldFrames; opens++)
        {
            // Runs all 15 pairs of opening and closing frame. When closes is 5 the loop ends with
            // the dialog still up, and the Destroy after it takes it away before the release; in
            // the other pairs that is a second Destroy.
            for (var closes = opens + 1; closes <= HeldFrames; closes++)
            {
                Pointer.Down(Stage.WorldToScreen(default));
                Node? dialog = null;
                for (var frame = 0; frame < HeldFrames; frame++)
                {
                    if (frame == opens)
                        dialog = Stage.Add(new Node().Stretched().Blocking());
                    if (frame == closes)
                        dialog!.Destroy();
                    _game.Frames();
                }

                dialog!.Destroy();
                Pointer.Up(Stage.WorldToScreen(default));
                _game.Frames();
                Assert.True(_clicks.Count == 0, $"a dialog open from frame {opens} to {closes} of the hold let the release click");
            }
        }

        // One that the keys open and close between two frames ends the press too; a press with none in between clicks.
        Stage.Add(new Opener());
        Pointer.Down(Stage.WorldToScreen(default));
        // The first Escape makes Opener put up Shut, and the second reaches Shut, which destroys
        // itself. No frame runs between them, so looking for a dialog only once a frame would miss
        // it.
        Keyboard.Press(Key.Escape);
        Keyboard.Press(Key.Escape);
        _game.Frames();
        Pointer.Up(Stage.WorldToScreen(default));
        Assert.Empty(_clicks);
        _game.Frames(2);
        _game.ClickAt(default);
        Assert.Equal(["button"], _clicks);
    }

    private Pressable Button(string name) => new Pressable(() => _clicks.Add(name)).Sized(200);

    /// <summary>
    /// The cast drops the fraction, which gives the pixel that holds the point.
    /// </summary>
    private static (int X, int Y) Pixel(float x, float y)
    {
        var pixel = Stage.WorldToScreen(new Vector2(x, y));
        return ((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>
    /// Runs from 56 down to -76, so it begins and ends off the slab and steps over both bounds,
    /// from 52 to 48 and from -68 to -72.
    /// </summary>
    private static IEnumerable<float> Rows()
    {
        for (var y = Top + 6; y > LipBottom - 8; y -= 4)
            yield return y;
    }

    private static bool IsDrawn(float y) => y is < Top and > LipBottom;

    /// <summary>
    /// The frame after the release keeps one press apart from the next.
    /// </summary>
    private void Press(Vector2 down, int heldFrames, Vector2 up)
    {
        Pointer.Down(Stage.WorldToScreen(down));
        _game.Frames(heldFrames);
        Pointer.Up(Stage.WorldToScreen(up));
        _game.Frames();
    }

    /// <summary>As the game's buttons do: held, the face sinks into the lip, which shortens, so that the slab's foot stays put.</summary>
    private sealed class SinkingSlab : Pressable
    {
        private const float Lip = 20;
        /// <summary>
        /// Has to stay below Lip: fully sunk, 4 of the lip are left.
        /// </summary>
        private const float Sink = 16;
        private static readonly Plate Slab = new(SKColors.Green) { Radius = 20, Line = SKColors.DarkGreen, Lip = Lip };

        private readonly float _sinkSeconds;
        private readonly Panel _slab = new Panel(Slab).Stretched();
        private Tween? _sinking;

        public SinkingSlab(float sinkSeconds, Action onClick)
            : base(onClick)
        {
            (_sinkSeconds, Size) = (sinkSeconds, new Vector2(200, 100));
            Add(_slab);
        }

        protected override void ShowPressed(bool pressed)
        {
            // A sinking still under way would go on calling SinkBy after the release and pull the
            // face down again.
            _sinking?.Kill();
            if (pressed && _sinkSeconds > 0)
                _sinking = TweenValue(0, Sink, _sinkSeconds, SinkBy);
            else
                SinkBy(pressed ? Sink : 0);
        }

        /// <summary>
        /// At depth 16 the box's bottom goes from -50 to -66 and the lip shrinks from 20 to 4, so
        /// the foot stays at -70. The with expression makes a changed copy, so the shared Slab
        /// keeps its full lip.
        /// </summary>
        private void SinkBy(float depth) => (Face.Y, _slab.Plate) = (-depth, Slab with { Lip = Lip - depth });
    }

    /// <summary>Opens, on the back key, a dialog that the back key closes at once.</summary>
    private sealed class Opener : Node, IBackHandler
    {
        public void OnBack() => Stage.Add(new Shut()).Stretched();

        private sealed class Shut : Node, IBackHandler
        {
            /// <summary>
            /// Blocking the pointer is what ends the press held on the button beneath.
            /// </summary>
            public Shut() => BlocksPointer = true;

            public void OnBack() => Destroy();
        }
    }

    private sealed class Back(string name, List<string> calls) : Node, IBackHandler
    {
        public void OnBack() => calls.Add(name);
    }
}
