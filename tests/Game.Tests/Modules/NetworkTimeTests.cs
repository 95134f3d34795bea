/*
 * Checks the time taken from web sites against a loopback server: the device's clock counts until
 * an answer is in, then the Date header of the reply does.
 */
using Pelunor.Engine;
using Pelunor.Engine.Web;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform;

namespace Pelunor.Game.Tests.Modules;

public sealed class NetworkTimeTests : ModuleTest
{
    [Fact]
    public void The_device_tells_the_time_until_one_of_the_sites_has_answered()
    {
        using var server = new LoopbackServer();
        server.On("/second", context =>
        {
            // 20:00 GMT is 04:00 of the next day in Beijing, eight hours ahead.
            context.Response.Headers.Date = "Tue, 01 Jan 2030 20:00:00 GMT";
            context.Response.Redirect("/elsewhere");
            return Task.CompletedTask;
        });
        Start();

        // The last frame of start-up asks for the list of room packs, which a worker may still be reading.
        Wait(1);
        Assert.Equal((Clock.WallNow, 0), (NetworkTime.GetBeijingTime(), WebRequest.InFlight));

        Servers.Current = new Servers { Time = server.Url + "/missing", TimeInChina = server.Url + "/second" };
        // Asks twice before an answer is in, yet the list below must show one request for each
        // site.
        Assert.Equal([Clock.WallNow, Clock.WallNow], [NetworkTime.GetBeijingTime(), NetworkTime.GetBeijingTime()]);
        Wait(5);

        // Wait puts the wall clock back, so the five seconds have to come from the time run since
        // the answer.
        Assert.Equal(new DateTime(2030, 1, 2, 4, 0, 5), NetworkTime.GetBeijingTime(), TimeSpan.FromSeconds(1));
        Assert.Equal(["HEAD /missing", "HEAD /second"], server.Requests.Select(request => $"{request.Method} {request.Path}"));
    }
}
