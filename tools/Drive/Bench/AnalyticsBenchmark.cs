using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Platform.GameService;

namespace Pelunor.Drive.Bench;

/// <summary>What reporting an event costs the frame, on a new device and on one that has never reached a server.</summary>
public sealed class AnalyticsBenchmark : IBenchmark
{
    /// <summary>Enough to take in the log's change of file, which the average must include.</summary>
    private const int EventsPerRun = 5000;
    private const double LimitMs = 0.2;

    /// <summary>
    /// Events that cost more for each one already kept cost many times as much after the backlog's hundred thousand. The
    /// same cost was measured from 0.4 to 2.2 times here.
    /// </summary>
    private const double MaxBacklogRatio = 5;

    public void Run(Figures figures)
    {
        using var game = new BareClient();
        game.Start();
        figures.Add("analytics_event_ms", Timing.Once(Report) / EventsPerRun, atMost: LimitMs);

        var early = Timing.Milliseconds(Report, runs: 5);
        for (var account = 0; account < 1000; account++)
            QuenraCenter.SetAccount($"player{account}", "none");
        for (var run = 0; run < 20; run++)
            Report();
        var late = Timing.Milliseconds(Report, runs: 5);
        figures.Add("analytics_event_with_backlog_ms", late / EventsPerRun, atMost: LimitMs);
        figures.Add("analytics_backlog_ratio", late / early, MaxBacklogRatio);
    }

    private static void Report()
    {
        for (var level = 0; level < EventsPerRun; level++)
            StatEvent.Level_Start.Trigger("id", level);
    }
}
