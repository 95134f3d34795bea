using Pelunor.Drive;
using Pelunor.Engine;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Game.Screens.Home;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Modules;

/// <summary>Start-up spreads its modules over frames when one is slow, so that no frame of the boot screen stalls.</summary>
public sealed class StartUpPacingTests
{
    private static readonly TimeSpan Slow = TimeSpan.FromMilliseconds(10);

    [Fact]
    public void After_a_slow_module_the_rest_start_in_the_next_frame_and_all_the_same_calls_are_made()
    {
        var (usualCalls, usualReady) = Start(slowCall: -1);

        // Each call to the host in turn is made slow; the modules around it make the same calls, one frame later at most.
        var delays = Enumerable.Range(0, usualCalls.Count).Select(slow =>
        {
            var (calls, ready) = Start(slow);
            Assert.Equal(usualCalls.Order(), calls.Order());
            return ready - usualReady;
        }).ToList();

        Assert.All(delays, delay => Assert.InRange(delay, 0, 1));
        Assert.Contains(1L, delays);

        // What is slow before the host answers is over by the frame in which the answer comes.
        Assert.Equal(0, delays[0]);
    }

    /// <summary>
    /// Launches a game in which one of the host's calls takes long. Gives the calls that start-up makes and the frame in
    /// which the client is ready, once the main screen is up.
    /// </summary>
    private static (List<HostOperation> Calls, long Ready) Start(int slowCall)
    {
        using var game = new TestGame();
        game.Launch();
        var calls = new List<HostOperation>();
        NativeModule.Host = new TimedHost(NativeModule.Host!, operation =>
        {
            if (calls.Count == slowCall)
                game.Time.Advance(Slow);
            calls.Add(operation);
        });
        game.WaitUntil(() => Client.IsInited);
        var (started, ready) = (calls.ToList(), Clock.Frame);
        game.WaitFor<MainBoard>();
        return (started, ready);
    }

    private sealed class TimedHost(IHost real, Action<HostOperation> heard) : IHost
    {
        public object? Call(HostOperation operation, params object[] arguments)
        {
            heard(operation);
            return real.Call(operation, arguments);
        }
    }
}
