using System.Numerics;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Text;
using Pelunor.Engine.Widgets;
using Pelunor.Headless;
using SkiaSharp;

namespace Pelunor.Drive.Tests.Gallery;

public sealed class PressSweepTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_press_or_release_on_a_controls_picture_that_reaches_nothing_or_another_control_is_told_and_nothing_else_is()
    {
        // No faults: a button under a dialog whose faint shade shuts off the canvas, and a caption on a button.
        Stage.Add(Button("Behind", 200).At(0, -500));
        Stage.Add(new Panel(SKColors.Black.WithAlpha(60)) { BlocksPointer = true }.Stretched());
        Stage.Add(new Panel(SKColors.White) { BlocksPointer = true }.Sized(400).At(0, -600));
        Stage.Add(Button("Captioned", 200).At(0, 0)).Add(new Label("Go", new TextStyle(60, SKColors.White)));

        // Faults: a clear pane lies in front of part of one button; another hangs its slab over an unseen control.
        Stage.Add(Button("Covered", 200).At(-300, 600));
        Stage.Add(new Node { BlocksPointer = true }.Sized(60).At(-300, 600));
        Stage.Add(Button("Hanging", 100).At(300, 630)).Add(new Panel(SKColors.Blue).Sized(80, 60).At(Anchor.Bottom, 0, -20));
        Stage.Add(new Pressable(() => { }).Named("Neighbour").Sized(200).At(300, 480));

        // A fault only once held: a button that turns to stone while it is held, as one under a running animation might.
        Stage.Add(new Stiffening().Named("Stiffening").Sized(150).At(0, 500)).Add(new Panel(SKColors.Red)).Stretched();
        _game.Frames();

        var faults = PressSweep.Faults(_game).ToList();
        Assert.Equal(3, faults.Count);
        Assert.Contains(faults, fault => fault.StartsWith("/Stage/Stiffening: a release after a press", StringComparison.Ordinal)
            && fault.Contains("reaches nothing"));
        Assert.Contains(faults, fault => fault.StartsWith("/Stage/Covered:", StringComparison.Ordinal) && fault.Contains("reaches nothing"));
        Assert.Contains(faults, fault => fault.StartsWith("/Stage/Hanging:", StringComparison.Ordinal) && fault.Contains("reaches /Stage/Neighbour"));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(540, 300)]
    public void Every_control_that_takes_a_click_is_pressed_on_every_pixel_edge_whatever_the_windows_shape(int width, int height)
    {
        _game.Resize(width, height);
        var pixel = 1 / Stage.PixelsPerUnit;

        // No faults: a button beneath a shade that covers the canvas but not the whole of a wide window, a block that
        // takes clicks with no button's help and hangs its lip below its square, and a button off the pixel grid.
        Stage.Add(Button("Shaded", 200).At(0, 700));
        Stage.Add(new Panel(SKColors.Black.WithAlpha(60)) { BlocksPointer = true }.Sized(Stage.CanvasSize.X, Stage.CanvasSize.Y));
        Stage.Add(new Clickable().Named("Block").Sized(150).At(-300, 0)).Add(new Panel(SKColors.Red).Sized(150, 180).At(Anchor.Top, 0, 0));
        Stage.Add(Button("Gliding", 200).At(300.3f * pixel, 0.7f * pixel));

        // A fault: a clear pane lies in front of part of a block.
        Stage.Add(new Clickable().Named("Covered").Sized(150).At(0, -500)).Add(new Panel(SKColors.Red).Stretched());
        Stage.Add(new Node { BlocksPointer = true }.Sized(40).At(0, -500));
        _game.Frames();

        var fault = Assert.Single(PressSweep.Faults(_game));
        Assert.StartsWith("/Stage/Covered: a press", fault, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(-290, -174)]
    [InlineData(174, 290)]
    public void A_pixel_whose_middle_lies_where_two_blocks_meet_shows_the_one_in_front_and_a_press_there_takes_it(float first, float second)
    {
        // A short window scales the canvas far down, and a scaled row puts the edge that a free block shares with a
        // covered one on the middles of a column of pixels: the free one drawn first, and then last. Each slab is a face
        // over its lip, as a block's.
        _game.Resize(540, 300);
        var row = Stage.Add(new Node().At(0, 240).Scaled(1.2f));
        var (behind, front) = (row.Add(Block("Behind", first)), row.Add(Block("Front", second)));
        (first < 0 ? front : behind).Interactable = false;
        _game.Frames();

        var edge = Stage.WorldToScreen(behind.ToWorld(new Vector2(58 * MathF.Sign(second - first), 0))).X;
        Assert.Equal(0.5f, edge - MathF.Floor(edge), 3);
        var faults = PressSweep.Faults(_game).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static Clickable Block(string name, float x)
    {
        var block = new Clickable().Named(name).Sized(116).At(x, 0);
        block.Add(new Panel(new Plate(SKColors.Tan) { Radius = 20, Line = SKColors.Brown, LineWidth = 3 }).Sized(116, 136).Pivoted(Anchor.Top).At(Anchor.Top, 0, 0));
        block.Add(new Panel(new Plate(SKColors.White) { Radius = 20, Line = SKColors.Brown, LineWidth = 3 }).Stretched());
        return block;
    }

    private sealed class Clickable : Node, IClickHandler
    {
        public Clickable() => BlocksPointer = true;

        public void OnPointerClick(PointerEvent e) { }
    }

    private sealed class Stiffening : Pressable
    {
        public override void OnPointerDown(PointerEvent e) => Interactable = false;
    }

    private static Pressable Button(string name, float side)
    {
        var button = new Pressable(() => { }).Named(name).Sized(side);
        button.Add(new Panel(new Plate(SKColors.Green) { Radius = 20 })).Stretched();
        return button;
    }
}
