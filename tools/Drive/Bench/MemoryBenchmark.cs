using Pelunor.Desktop.Startup;
using Pelunor.Drive.Play;
using Pelunor.Game.Screens.Home;

namespace Pelunor.Drive.Bench;

/// <summary>
/// Whether anything piles up from level to level. Until some hundred levels the main screen fills, as rooms are decorated
/// and features open, so only what comes later tells a leak: memory is read on the main screen at rest after each win,
/// with what it shows painted and its garbage collected, and the middle of a stretch of levels is held to the one before.
/// </summary>
public sealed class MemoryBenchmark : IBenchmark
{
    private const double KiB = 1 << 10;

    /// <summary>
    /// Measured at 1.009 to 1.032 on a correct game of some 110 MiB, the highest beside a robot, a monkey and other builds.
    /// A leak of 300 KiB a level came to 1.29, and one of some 30 KiB a level reaches this.
    /// </summary>
    private const double MaxRatio = 1.05;

    /// <summary>
    /// The runtime compiles methods again as they warm, for hundreds of levels, which grew the figure by 2% to 4%. Compiled
    /// once, as the shipped program is ahead of time, the game's code is all there by level 100.
    /// </summary>
    private const string CompileOnce = "DOTNET_TieredCompilation";

    private static readonly Range Early = 100..150;
    private static readonly Range Late = 250..300;

    public void Run(Figures figures)
    {
        if (Environment.GetEnvironmentVariable(CompileOnce) != "0")
        {
            if (BenchCommand.RunApart(GetType().Name, (CompileOnce, "0")) != 0)
                figures.Misses.Add($"{GetType().Name} failed in a process that compiles each method once.");
            return;
        }

        Precompiler.Start();
        using var playthrough = new Playthrough(new PlayOptions(Late.End.Value));
        var game = playthrough.Game;
        var (early, late) = (new List<double>(), new List<double>());
        var measured = game.Level;
        game.FrameEnded += () =>
        {
            game.Draw();
            if (!MainBoard.IsIdle || game.Level == measured)
                return;
            measured = game.Level;
            (Holds(Early, measured) ? early : Holds(Late, measured) ? late : null)?.Add(SettledMemory.Read(game));
        };
        playthrough.Run();

        var (before, after) = (Middle(early), Middle(late));
        figures.Add($"memory_levels_{Early.Start}_to_{Early.End}_mib", before / SettledMemory.MiB);
        figures.Add($"memory_levels_{Late.Start}_to_{Late.End}_mib", after / SettledMemory.MiB);
        figures.Add("memory_kept_per_level_kib", (after - before) / (Late.Start.Value - Early.Start.Value) / KiB);
        figures.Add("memory_ratio", after / before, MaxRatio);
    }

    private static bool Holds(Range levels, int level) => level >= levels.Start.Value && level < levels.End.Value;

    /// <summary>The median, which a collection that the system delays or a picture still being painted does not move.</summary>
    private static double Middle(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
