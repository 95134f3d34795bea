using Pelunor.Drive;
using Pelunor.Engine;
using Pelunor.Game.Platform.Http;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Platform;

/// <summary>Living through a server's faults on the manual clock.</summary>
internal static class ServerFaults
{
    /// <summary>Runs frames until the condition holds, letting a request that hangs run into its time-out.</summary>
    public static void Outlast(this PlatformRig game, LoopbackServer.Fault fault, Func<bool> condition)
    {
        if (fault == LoopbackServer.Fault.Hangs)
        {
            var timedOut = Clock.UnscaledTime + HttpManager.DEFAUT_TIMEOUT + 0.5;
            game.WaitsForWeb = false;
            game.WaitUntil(() => condition() || Clock.UnscaledTime > timedOut, seconds: 60);
            game.WaitsForWeb = true;
        }

        game.WaitUntil(condition);
    }
}
