using Pelunor.Drive.Scenarios;
using Pelunor.Engine;
using Pelunor.Game.Screens.Home;
using Pelunor.Headless;

namespace Pelunor.Drive.Bench;

/// <summary>What the main screen and the board cost when they are left alone, with frames as far apart as the window's.</summary>
public sealed class StillBenchmark : IBenchmark
{
    private const float IdleFrameSeconds = 0.1f;
    private const float BusyFrameSeconds = 1f / 60;
    private const float SettleSeconds = 15;
    private const float WatchSeconds = 60;

    /// <summary>The pass is running, and every feature has its button and its countdown.</summary>
    private const int LateLevel = 200;

    public void Run(Figures figures)
    {
        Watch("still_home", level: 1);
        Watch("still_board", LateLevel, game => game.StartLevel().WinPart().FillCollectionArea(2));
        Watch("still_late_home", LateLevel, game => game.Click("Close").WaitUntil(() => MainBoard.IsIdle), hasCountdowns: true);

        void Watch(string name, int level, Action<TestGame>? open = null, bool hasCountdowns = false)
        {
            using var game = TestGame.Start(level: level);
            open?.Invoke(game);
            Leave(game, SettleSeconds);
            var frames = Leave(game, WatchSeconds);
            figures.Add($"{name}_draws_per_second", frames.Count(frame => frame.HasDrawn) / WatchSeconds, hasCountdowns ? 1 : 0);

            // Frames allocate nothing. The timers that are due each second and the session's note every five do.
            figures.Add($"{name}_median_frame_bytes", frames.Select(frame => frame.Bytes).Order().ElementAt(frames.Count / 2), 0);
            figures.Add($"{name}_bytes_per_second", frames.Sum(frame => frame.Bytes) / WatchSeconds);
            figures.Add($"{name}_frames_core_percent", frames.Sum(frame => frame.Milliseconds) / 1000 / WatchSeconds * 100, 1);
        }
    }

    private static List<(bool HasDrawn, long Bytes, double Milliseconds)> Leave(TestGame game, float seconds)
    {
        var frames = new List<(bool, long, double)>();
        for (var end = Clock.UnscaledTime + seconds; Clock.UnscaledTime < end;)
        {
            var step = game.Renderer.IsStale
                ? BusyFrameSeconds
                : Math.Clamp(Runtime.IdleSeconds, BusyFrameSeconds, IdleFrameSeconds);
            var (areas, bytes) = (0, 0L);
            game.Time.Advance(TimeSpan.FromSeconds(step));
            var milliseconds = Timing.Once(() => bytes = Timing.Allocated(() =>
            {
                Runtime.Tick(step);
                areas = game.Draw().Count;
            }));
            frames.Add((areas > 0, bytes, milliseconds));
        }

        return frames;
    }
}
