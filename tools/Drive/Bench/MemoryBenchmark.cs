using Pelunor.Desktop.Startup;
using Pelunor.Drive.Play;
using Pelunor.Game.Screens.Home;

namespace Pelunor.Drive.Bench;

/// <summary>The resident memory on the main screen as the robot plays on, with frames drawn and no collection forced.</summary>
public sealed class MemoryBenchmark : IBenchmark
{
    private const int FewLevels = 10;
    private const int ManyLevels = 100;
    private const double MiB = 1 << 20;

    /// <summary>
    /// The memory after a hundred levels was measured at 1.06 to 1.15 times that after ten, of some 105 MiB, since nothing
    /// forces a collection. Whatever stays behind from each level passes this once it is some 350 KiB.
    /// </summary>
    private const double MaxRatio = 1.3;
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(1);

    public void Run(Figures figures)
    {
        Precompiler.Start();
        using var playthrough = new Playthrough(new PlayOptions(ManyLevels));
        var game = playthrough.Game;
        double? afterFew = null, afterMany = null;
        var level = game.Level;
        game.FrameEnded += () =>
        {
            game.Draw();

            // The runtime optimises code only after a lull. Without a player's pauses, that work would count as growth.
            if (game.Level != level && (level = game.Level) <= FewLevels)
                Thread.Sleep(Pause);
            if (!MainBoard.IsIdle)
                return;
            if (game.Level > FewLevels)
                afterFew ??= Environment.WorkingSet;
            if (game.Level > ManyLevels)
                afterMany ??= Environment.WorkingSet;
        };
        playthrough.Run();

        figures.Add("memory_after_10_levels_mib", afterFew!.Value / MiB);
        figures.Add("memory_after_100_levels_mib", afterMany!.Value / MiB);
        figures.Add("memory_ratio", afterMany.Value / afterFew.Value, MaxRatio);
    }
}
