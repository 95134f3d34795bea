using System.Numerics;
using Pelunor.Desktop.Startup;
using Pelunor.Drive.Play;
using Pelunor.Drive.Scenarios;
using Pelunor.Game;
using Pelunor.Game.Board;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Home;
using Pelunor.Headless;

namespace Pelunor.Drive.Bench;

/// <summary>
/// The slowest frame from the main screen through a win and back, in a process that has shown none of it before. Frames are
/// drawn and paced as the window's are, so that workers get the time that they get there and no more. The figure is for a
/// start that finds the runtime's notes from an earlier one, as the game's do after the first; the first start of a build
/// leaves them, and is reported too. So are the frames of the start, from the first picture through the main screen's
/// first showing. None has a limit: one frame that the system holds back while other programs run is as slow as one that
/// stalls on its own work, so the frames are judged in the window, by the yardsticks, on a quiet machine.
/// </summary>
public abstract class RoadBenchmark(string name, int level) : IBenchmark
{
    private const float PatienceSeconds = 120;

    /// <summary>How long after the first picture the start is reported apart.</summary>
    private const float FirstShowingSeconds = 0.2f;

    /// <summary>A long part is declared won after this many taps. More would show nothing new.</summary>
    private const int TapsPerPart = 24;

    /// <summary>Whichever of these can be reached leads on. The first ones go first.</summary>
    private static readonly string[] Buttons = ["Get", "Home", "Play", "Close"];

    private readonly List<double> _frames = [];
    private int? _firstPicture;

    public void Run(Figures figures)
    {
        // Notes on another build are no use.
        var build = typeof(Client).Assembly.ManifestModule.ModuleVersionId.ToString();
        var notes = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "jit-notes", build, name)).FullName;
        var isFirstStart = !File.Exists(Path.Combine(notes, JitProfile.FileName));
        JitProfile.Start(notes);
        Precompiler.Start();
        using var game = new TestGame { WaitsForWrites = false }.Launch();
        RunUntil(game, () => Client.IsInited);
        Prepare(Client.Ins);
        RunUntil(game, () => MainBoard.IsIdle, ClickOn);
        var start = isFirstStart ? "first_start_" : "";
        var showing = _frames.Skip(_firstPicture + 1 ?? _frames.Count).Take((int)(FirstShowingSeconds / game.FrameSeconds));
        figures.Add($"{name}_{start}first_showing_slowest_frame_ms", showing.DefaultIfEmpty().Max());
        _frames.Clear();

        RunUntil(game, () => !MainBoard.IsIdle, () => Reach("LevelButton"));
        RunUntil(game, () => GameBoard.Ins != null, ClickOn);
        while (game.Level == level)
            WinPart(game);
        RunUntil(game, () => MainBoard.IsIdle, ClickOn);

        figures.Add($"{name}_frames", _frames.Count);
        figures.Add($"{name}_mean_frame_ms", _frames.Average());
        if (!isFirstStart)
        {
            figures.Add($"{name}_slowest_frame_ms", _frames.Max());
            return;
        }

        figures.Add($"{name}_first_start_slowest_frame_ms", _frames.Max());
        JitProfile.Stop();
        if (BenchCommand.RunApart(GetType().Name) != 0)
            figures.Misses.Add($"The start after the first failed in {GetType().Name}.");
    }

    protected virtual void Prepare(Client client) => client.Game.CurrentLevel = level;

    private static Vector2? Reach(string button) =>
        Sight.Named(button).Select(Sight.ClickPoint).LastOrDefault(point => point != null);

    private static Vector2? ClickOn() => Buttons.Select(Reach).FirstOrDefault(point => point != null);

    private void WinPart(TestGame game)
    {
        var table = game.Table;
        RunUntil(game, () => GameBoard.Ins!.IsReady && IsAtRest());
        for (var taps = 0; taps < TapsPerPart && table.Puzzle.Standing.Any(); taps++)
        {
            var held = table.Puzzle.Collection.Blocks;
            Frame(game, Sight.ClickPoint(held.Count > 0 ? game.Uncover(held[0].IconID) : BoardPlayer.Choose(table)!));
            RunUntil(game, IsAtRest);
        }

        GameModule.EventOnWinGame.Trigger();
        RunUntil(game, () => game.Table != table || game.Level != level);

        bool IsAtRest() => !table.Puzzle.GetAllBlock().Any(block => table[block].IsTravelling);
    }

    private void RunUntil(TestGame game, Func<bool> condition, Func<Vector2?>? click = null)
    {
        // A player looks before clicking, and so sees each dialog open.
        const int FramesPerClick = 60;
        for (var frame = 1; !condition(); frame++)
        {
            if (frame * game.FrameSeconds > PatienceSeconds)
                throw new GameFailure($"The road is blocked. On screen: {string.Join(" | ", Sight.Texts())}");
            Frame(game, frame % FramesPerClick == 0 ? click?.Invoke() : null);
        }
    }

    private void Frame(TestGame game, Vector2? click)
    {
        var drew = false;
        var milliseconds = Timing.Once(() =>
        {
            if (click is { } point)
                game.ClickAt(point);
            else
                game.Frames();
            drew = game.Draw().Count > 0;
        });
        if (drew)
            _firstPicture ??= _frames.Count;
        _frames.Add(milliseconds);
        Timing.Pace(game.FrameSeconds, milliseconds);
    }
}
