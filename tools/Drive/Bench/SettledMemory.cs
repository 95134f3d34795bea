using Pelunor.Headless;

namespace Pelunor.Drive.Bench;

/// <summary>What the process holds at a moment that is the same each time, so that what remains from before can be told.</summary>
internal static class SettledMemory
{
    public const double MiB = 1 << 20;

    /// <summary>Once the game has drawn all that it shows and its garbage is gone, the drawing library's memory included.</summary>
    public static double Read(HeadlessGame game)
    {
        do
        {
            game.Draw();
            game.Renderer.Cache.AwaitWorkers();
        }
        while (game.Renderer.IsStale);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet;
    }
}
