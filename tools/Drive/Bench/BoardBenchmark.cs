using Pelunor.Drive.Play;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Game.Modules.Progress;
using Pelunor.Headless;

namespace Pelunor.Drive.Bench;

/// <summary>What the largest level costs to play and to build.</summary>
public sealed class BoardBenchmark : IBenchmark
{
    /// <summary>Its second part has the most blocks.</summary>
    private const int LargestLevel = 200;

    private const int FlightFrames = 32;
    private const int SwirlFrames = 140;
    private const int Builds = 11;
    private const float WeatherSeconds = 15;

    /// <summary>
    /// Against the same pictures copied whole, as the cache lets them be. The swirl's was measured from 0.8 to 2.3 on these
    /// machines, and a repaint of the whole board at 1.2, so this stands clear of both.
    /// </summary>
    private const double MaxFrameRatio = 4;

    public void Run(Figures figures)
    {
        using var game = TestGame.Start(level: LargestLevel);
        game.StartLevel().WinPart().FillCollectionArea(2).Run(WeatherSeconds).Screenshot().Dispose();
        figures.Add("board_blocks", game.Puzzle.BlockLeftNum);
        MeasureFrames(game, figures);
        figures.Add("board_tap_frames", FramesUntilATapShows(game), atMost: 1);
        var builds = Enumerable.Range(0, Builds).Select(_ => Build(game)).Order();
        figures.Add("board_build_ms", builds.ElementAt(Builds / 2), atMost: 16);
    }

    private static void MeasureFrames(TestGame game, Figures figures)
    {
        var pictures = Sight.All<Picture>().Where(picture => picture.Sprite != null && Sight.IsVisible(picture));
        using var bare = new BareDrawing(pictures);
        Add("board_play", 2 * FlightFrames, () =>
        {
            Tap(game);
            Frames(game, FlightFrames);
            game.Table.UsePropRevoke();
            Frames(game, FlightFrames);
        });
        Add("board_repaint", 1, () =>
        {
            game.Renderer.Invalidate();
            Frames(game, 1);
        });
        Add("board_swirl", SwirlFrames, () =>
        {
            game.Table.UsePropRefresh(() => { });
            Frames(game, SwirlFrames);
        });

        void Add(string name, int frames, Action play)
        {
            var (ours, yardstick) = Timing.Compare(play, bare.Draw, runs: 11);
            figures.Add($"{name}_frame_ms", ours / frames);
            figures.Add($"{name}_ratio", ours / frames / yardstick, MaxFrameRatio);
        }
    }

    /// <summary>Taps a block that clears nothing, so that the tap can be undone.</summary>
    private static Node Tap(TestGame game)
    {
        var held = game.Puzzle.Collection.Blocks.Select(block => block.IconID);
        var block = BoardPlayer.FreeBlocks(game.Table).First(item => !held.Contains(item.Data.IconID));
        var pixel = Stage.WorldToScreen(block.WorldPosition);
        Pointer.Down(pixel);
        Pointer.Up(pixel);
        return block;
    }

    private static int FramesUntilATapShows(TestGame game)
    {
        game.Run(1).Screenshot().Dispose();
        var block = Tap(game);
        var start = block.WorldPosition;
        var frames = 1;
        while (frames < FlightFrames && (Frames(game, 1) == 0 || block.WorldPosition == start))
            frames++;
        return frames;
    }

    /// <summary>The slower of the frames that build the level's two parts, with their drawing.</summary>
    private static double Build(TestGame game)
    {
        var firstPart = Timing.Once(() =>
        {
            GameModule.EventOnNewGame.Trigger();
            Frames(game, 1);
        });
        GameModule.EventOnWinGame.Trigger();
        var (table, secondPart) = (game.Table, 0.0);
        while (game.Table == table)
            secondPart = Timing.Once(() => Frames(game, 1));
        return Math.Max(firstPart, secondPart);
    }

    /// <summary>Runs and draws frames, and counts the areas that were drawn.</summary>
    private static int Frames(TestGame game, int count)
    {
        var areas = 0;
        for (var i = 0; i < count; i++)
        {
            Runtime.Tick(game.FrameSeconds);
            areas += game.Draw().Count;
        }

        return areas;
    }
}
