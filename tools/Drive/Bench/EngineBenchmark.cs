/*
 * Builds one scene and measures it in two states. While ten blocks move, whole frames are timed
 * against bare copies of the same pictures; then the movement is stopped, and still frames are
 * checked for time, allocations and drawn areas. Last, a button is added to that scene to count
 * the clicks that go missing. The order matters, since each stage relies on the scene the one
 * before it left.
 */
using Pelunor.Engine;
using Pelunor.Engine.Animation;
using Pelunor.Engine.Assets;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Headless;

namespace Pelunor.Drive.Bench;

/// <summary>What a frame costs with a background and 300 blocks: with some of them moving, and with none.</summary>
public sealed class EngineBenchmark : IBenchmark
{
    private const int Blocks = 300;
    private const int Moving = 10;
    private const int Columns = 15;
    private const float BlockSide = 120;
    private const float Spacing = 66;
    private const int StillFrames = 1000;

    /// <summary>How many frames a second the window gives a still screen.</summary>
    private const int IdleRate = 10;

    public void Run(Figures figures)
    {
        using var game = new HeadlessGame();
        var pictures = BuildScene();
        // Skips the background, then takes every 30th block: 0, 30, up to 270. As 30 is a multiple
        // of the 15 columns, all ten stand in the leftmost one, at -462, and travel to 462.
        var movers = pictures.Skip(1).Where((_, index) => index % (Blocks / Moving) == 0).ToList();
        var tweens = movers.ConvertAll(block => block.MoveXTo(-block.X, 1).SetLoops(Tween.Forever));

        using var bare = new BareDrawing(pictures);
        var (frame, bareFrame) = Timing.Compare(() => Frame(game), bare.Draw, runs: 201);
        figures.Add("frame_ms", frame);
        figures.Add("frame_bare_skia_ms", bareFrame);
        figures.Add("frame_ratio", frame / bareFrame, atMost: 2);

        // A tween that still ran would move blocks and so spoil the still figures.
        tweens.ForEach(tween => tween.Kill());
        MeasureStill(game, figures);
        figures.Add("one_frame_clicks_lost", LostClicks(game), atMost: 0);
    }

    private static List<Picture> BuildScene()
    {
        var icons = AssetStore.LoadAll<Sprite>("Atlas/BlockIcon");
        var background = new Picture("Texture/LevelBG/Level_BG_1");
        // Columns run from -7 to 7 and rows from -10 to 9, so block 0 lies at (-462, -660). Blocks
        // are wider than their spacing and overlap.
        var blocks = Enumerable.Range(0, Blocks).Select(i => new Picture(icons[i % icons.Count])
            .Sized(BlockSide)
            .At(((i % Columns) - (Columns / 2)) * Spacing, ((i / Columns) - (Blocks / Columns / 2)) * Spacing));
        return [.. blocks.Prepend(background).Select(Stage.Add)];
    }

    private static int Frame(HeadlessGame game)
    {
        Runtime.Tick(game.FrameSeconds);
        return game.Draw().Count;
    }

    private static void MeasureStill(HeadlessGame game, Figures figures)
    {
        // Draws whatever is still pending from the movement, so that it isn't counted as a still
        // frame's work.
        game.Run(1).Screenshot().Dispose();
        var areas = 0;
        void RunStill()
        {
            for (var i = 0; i < StillFrames; i++)
                areas += Frame(game);
        }

        var frameMilliseconds = Timing.Milliseconds(RunStill) / StillFrames;
        // This runs the still frames again, and their areas add to the same count, so the next
        // figure covers both measurements.
        figures.Add("still_bytes_per_frame", (double)Timing.Allocated(RunStill) / StillFrames, atMost: 0);
        figures.Add("still_areas_drawn", areas, atMost: 0);
        // Time per second as a share of one core: 0.5 ms a frame, ten times a second, is 0.5
        // percent.
        figures.Add("still_frames_core_percent", frameMilliseconds * IdleRate / 1000 * 100, atMost: 1);
    }

    private static int LostClicks(HeadlessGame game)
    {
        var lost = 100;
        var button = Stage.Add(new Pressable(() => lost--).Sized(BlockSide));
        // The counter copies the starting 100, because the button lowers the other one during the
        // loop. If 97 presses arrive, 3 remain as lost.
        for (var clicks = lost; clicks > 0; clicks--)
            game.ClickAt(button.WorldPosition).Run(1);
        return lost;
    }
}
