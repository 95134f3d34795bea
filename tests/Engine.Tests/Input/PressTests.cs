/*
 * Presses on slab buttons whose faces sink while held, and checks by the names in _clicks which of
 * them took the click. Press runs the whole course: pointer down, the held frames, the release and
 * one frame more. Rows and IsDrawn supply the heights to try and the result to expect. They rest
 * on Top and LipBottom, which repeat the slab's measures, half of its height of 100 and its lip of
 * 20, so these must change together.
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

/// <summary>A press down, held for some frames and released, over points of all that a control draws.</summary>
public sealed class PressTests : IDisposable
{
    // A slab 200 by 100 about the origin, whose lip hangs 20 below it: it is drawn from y 50 down to y -70.
    private const float Top = 50, LipBottom = -70;

    private readonly HeadlessGame _game = new();
    private readonly List<string> _clicks = [];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(0.1f, 2)]
    [InlineData(0.1f, 12)]
    public void A_press_clicks_wherever_it_is_released_on_what_the_button_drew_at_rest_however_far_its_face_has_sunk(
        float sinkSeconds, int heldFrames)
    {
        // At 0 s the face is fully down as soon as it is pressed, even with no frame held; over
        // 0.1 s, two frames catch it on its way.
        Stage.Add(new SinkingSlab(sinkSeconds, () => _clicks.Add("slab")));
        foreach (var down in Rows())
        {
            foreach (var up in Rows())
            {
                _clicks.Clear();
                Press(new Vector2(0, down), heldFrames, new Vector2(0, up));
                // Both ends have to lie on the slab as drawn at rest: down at 48 and up at -68
                // clicks, down at 48 and up at -72 does not.
                var expected = IsDrawn(down) && IsDrawn(up) ? 1 : 0;
                Assert.True(_clicks.Count == expected, $"down at {down}, up at {up} after {heldFrames} frames: {_clicks.Count} clicks");
            }
        }
    }

    [Fact]
    public void A_press_held_on_a_control_that_moves_clicks_it_where_it_was_and_a_drag_still_does_not()
    {
        var slab = Stage.Add(new SinkingSlab(0, () => _clicks.Add("slab")));
        Pointer.Down(Stage.WorldToScreen(new Vector2(0, -60)));
        slab.MoveTo(new Vector2(0, 300), 0.1f);
        _game.Frames(10);
        // The slab has gone 300 up and its old place is empty, but the release lies within what it
        // covered when pressed. The next press ends 300 below the slab and adds nothing.
        Pointer.Up(Stage.WorldToScreen(new Vector2(80, -60)));
        Press(new Vector2(0, 300), 1, new Vector2(0, 0));
        Assert.Equal(["slab"], _clicks);

        var list = Stage.Add(new ScrollView(new SinkingSlab(0, () => _clicks.Add("row")).Sized(600, 5000)) { HasInertia = false }.Sized(600));
        // Both drags start and end on the row, 5000 high, so their ends alone would make a click;
        // even the one of only 30 must not. Together they have to scroll the list by more than
        // 150.
        _game.Drag(new Vector2(0, -100), new Vector2(0, 100)).Drag(new Vector2(0, 0), new Vector2(0, 30));
        Assert.True(list.Offset > 150, $"scrolled {list.Offset}");
        Assert.Equal(["slab"], _clicks);
    }

    [Fact]
    public void What_a_control_draws_in_front_takes_the_press_from_what_lies_beneath_and_a_covered_one_takes_none()
    {
        // The front slab's lip lies over the top of the one behind, which is then made stone, as a covered block is.
        var behind = Stage.Add(new SinkingSlab(0, () => _clicks.Add("behind")).At(0, -110));
        Stage.Add(new SinkingSlab(0, () => _clicks.Add("front")));
        Press(new Vector2(0, -60), 5, new Vector2(0, -60));
        Press(new Vector2(0, -100), 5, new Vector2(0, -100));
        // Starts on the slab behind and ends on the front one, so neither may click.
        Press(new Vector2(0, -100), 5, new Vector2(0, -40));
        behind.Interactable = false;
        Press(new Vector2(0, -100), 5, new Vector2(0, -100));
        Assert.Equal(["front", "behind"], _clicks);
    }

    private static IEnumerable<float> Rows()
    {
        for (var y = Top + 6; y > LipBottom - 8; y -= 4)
            yield return y;
    }

    /// <summary>
    /// The bounds themselves are left out, and no height from Rows falls on them.
    /// </summary>
    private static bool IsDrawn(float y) => y is < Top and > LipBottom;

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

        /// <summary>
        /// Only the way down can take time; a release sets the depth to 0 at once. The running
        /// tween is killed first, or it would sink the face again.
        /// </summary>
        protected override void ShowPressed(bool pressed)
        {
            _sinking?.Kill();
            if (pressed && _sinkSeconds > 0)
                _sinking = TweenValue(0, Sink, _sinkSeconds, SinkBy);
            else
                SinkBy(pressed ? Sink : 0);
        }

        /// <summary>
        /// Face and lip change by the same depth in opposite ways: at 10 the face is 10 lower and
        /// the lip 10 long, so the foot is still at -70.
        /// </summary>
        private void SinkBy(float depth) => (Face.Y, _slab.Plate) = (-depth, Slab with { Lip = Lip - depth });
    }
}
