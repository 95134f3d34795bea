/*
 * Checks how HttpManager ends a request, using one path that answers and one that hangs. SimpleGet
 * gives up after 20 seconds, while Get with a limit of -1 stays open. Every ending is added to one
 * list, so a request that ended twice would show.
 */
using Pelunor.Drive;
using Pelunor.Engine;
using Pelunor.Engine.Web;
using Pelunor.Game.Platform.Http;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Platform;

public sealed class HttpManagerTests
{
    [Fact]
    public void A_request_ends_once_by_its_answer_or_its_time_out_and_one_without_a_limit_waits_on()
    {
        using var server = new LoopbackServer().On("/ok", "fine").On("/slow", LoopbackServer.Fault.Hangs);
        using var game = PlatformRig.Start();
        var ends = new List<string>();
        var (progress, sent) = (0f, Clock.UnscaledTime);

        HttpManager.SimpleGet(server.Url + "/slow", Replies.Account, (error, _) => ends.Add($"slow {error}"));
        HttpManager.Get(server.Url + "/slow", Replies.Account, (error, _) => ends.Add($"endless {error}"), null, -1);
        HttpManager.SimpleGet(
            server.Url + "/ok", Replies.Account, (error, request) => ends.Add($"ok {error}{request.Text}"), done => progress = done);
        game.Until(() => ends.Count == 1);
        game.WaitsForWeb = false;
        // Stops 0.2 seconds short of the limit, counted from the sending: if the answer took 1.5
        // seconds, this runs 18.3.
        game.Run(20 - (float)(Clock.UnscaledTime - sent) - 0.2f);
        Assert.Equal(["ok fine"], ends);
        Assert.Equal(1, progress);

        game.Run(60);
        Assert.Equal(["ok fine", "slow TimeOut"], ends);
    }
}
