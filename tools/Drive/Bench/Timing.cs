using System.Diagnostics;

namespace Pelunor.Drive.Bench;

/// <summary>Times code once it is warm. Medians keep another program's burst of work out of the figures.</summary>
public static class Timing
{
    /// <summary>Long enough for the runtime to compile what is hot a second time, optimised.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.7);

    /// <summary>The median milliseconds of one call.</summary>
    public static double Milliseconds(Action action, int runs = 21) => Medians([action], runs)[0];

    /// <summary>The same for two pieces of code, which take turns so that both meet the same conditions.</summary>
    public static (double Ours, double Yardstick) Compare(Action ours, Action yardstick, int runs = 21)
    {
        var medians = Medians([ours, yardstick], runs);
        return (medians[0], medians[1]);
    }

    /// <summary>The milliseconds of a single call, cold.</summary>
    public static double Once(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Sleeps out the rest of a frame of the window's, after work that took this long.</summary>
    public static void Pace(float frameSeconds, double milliseconds) =>
        Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, (frameSeconds * 1000) - milliseconds)));

    /// <summary>The bytes that a call allocates on this thread.</summary>
    public static long Allocated(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static double[] Medians(Action[] actions, int runs)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp;)
            Array.ForEach(actions, action => action());

        var rounds = Enumerable.Range(0, runs).Select(_ => Array.ConvertAll(actions, Once)).ToList();
        return [.. actions.Select((_, index) => rounds.Select(round => round[index]).Order().ElementAt(runs / 2))];
    }
}
