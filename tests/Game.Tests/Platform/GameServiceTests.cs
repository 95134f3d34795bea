/*
 * Checks the game service client, QuenraCenter, against an HTTP server on the loopback address.
 * Sessions and account changes become open, login and close records, which wait in files under
 * quenra/event until an upload succeeds; the reply to an upload can set the heartbeat and the
 * configuration. Tests set the server's reply first, then start the game through Start, or through
 * StartUnheard when they want to read the waiting records from disk. Time passes only as the rig
 * runs frames or leaves the game.
 */
using Pelunor.Desktop.Host;
using Pelunor.Drive;
using Pelunor.Engine;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;
using Pelunor.Game.Platform;
using Pelunor.Game.Platform.GameService;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Platform;

public sealed class GameServiceTests : IDisposable
{
    private const string Upload = "/api/report/upload";

    /// <summary>
    /// xUnit builds a new instance for each test case, so replies and recorded requests don't carry
    /// over from one case to the next.
    /// </summary>
    private readonly LoopbackServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The limit is inclusive: after 30 seconds the same session goes on, after 31 it is closed and
    /// a new one opened.
    /// </summary>
    [Theory]
    [InlineData(30, "open login")]
    [InlineData(31, "open login close open")]
    public void A_session_outlasts_thirty_seconds_away(int seconds, string records)
    {
        using var game = StartUnheard();
        var leftAt = Clock.WallUtcNow.ToUnixTimeSeconds();

        game.LeaveFor(seconds);

        var queued = Queued(game);
        Assert.Equal(records, Types(queued));
        // The session opens before anybody is logged in, so its record has no uid. The login that
        // follows falls back on the device id.
        Assert.False(queued[0]["uid"].IsValid);
        Assert.Equal((Client.Ins.Native.GetDeviceID(), "none"), (queued[1]["uid"].AsString(), queued[1]["name"].AsString()));
        // The close bears the moment the player left, not the later one at which the return
        // revealed that the session was over.
        Assert.All(queued.Where(record => record["type"] == "close"), close => Assert.Equal(leftAt, close["time"].AsLong()));
    }

    [Fact]
    public void A_session_from_the_future_is_replaced_without_being_closed()
    {
        // The last sign of life lies far ahead of the clock, so a close record would carry a time
        // that has not come yet.
        using var game = StartUnheard(_ => CacheFile.Save("quenra/session", """{"se":"x","start":1,"last":99999999999}"""));
        Assert.Equal("open login", Types(Queued(game)));
    }

    [Fact]
    public void What_older_versions_kept_in_the_preferences_moves_into_files()
    {
        using var game = StartUnheard(_ =>
        {
            // These must be written before the start, which is when they are moved. The old
            // session's id is the part before the comma and its closing time is VEL_ALIVE, so
            // "old,100" with 200 becomes a close of "old" at 200.
            Preferences.SetString("VEL_CONFIG", """{"is_level":9}""");
            Preferences.SetString("VEL_ALIVE", "200");
            Preferences.SetString("VEL_SESSION_NOW", "old,100");
            Preferences.SetString("VEL_SESSION_LOG", """[{"type":"kept"}]""");
        });

        Assert.Equal("kept close open login", Types(Queued(game)));
        Assert.Equal("""{"type":"close","sid":"old","time":200}""", Queued(game)[1].ToString());
        Assert.Equal(9, Client.Ins.Config.is_level);
        // Had the old log stayed, the next start could queue its records a second time.
        Assert.False(Preferences.Has("VEL_SESSION_LOG"));
    }

    [Fact]
    public void Without_a_service_nothing_is_kept_to_be_sent()
    {
        using var game = PlatformRig.Start();
        // With a service, a change of account queues a close, an open and a login, so this loop
        // would make about 2,700 records.
        for (var account = 1; account <= 900; account++)
            QuenraCenter.SetAccount($"player{account}", "name");
        game.LeaveFor(60);
        game.Run(30);

        Assert.False(Directory.Exists(Path.Combine(game.DataFolder, "quenra")));
        Assert.DoesNotContain(game.Lines, line => line.Contains("[QuenraCenter]"));
    }

    [Fact]
    public void Records_go_out_in_deflated_batches_of_fifty_and_the_reply_sets_heartbeat_and_configuration()
    {
        _server.On(Upload, """{"P":{"hbTime":7,"config":{"is_level":9}}}""");
        // These 120 records stand for an earlier run. They are not mixed with this run's open and
        // login, so the uploads hold 50, 50, 20 and 2.
        var backlog = JArray.From(Enumerable.Range(0, 120), number => new JObject { ["type"] = "old", ["n"] = number });
        using var game = Start(_ => CacheFile.Save("quenra/event/5", backlog.ToString()));

        game.Run(30);

        var uploads = _server.RequestsTo(Upload);
        Assert.Equal([50, 50, 20, 2], uploads.Select(upload => upload.Payload["logs"].Count));
        Assert.Equal(
            backlog.ToString(), new JArray(uploads.Take(3).SelectMany(upload => upload.Payload["logs"].AsArray())).ToString());
        Assert.Equal(["logs", "time"], uploads[0].Payload.Keys);
        // Only the batch with this run's own records describes the app and the device.
        Assert.Equal(["logs", "time", "appId", "pkgType", "pkgVersion", "udid", "info"], uploads[3].Payload.Keys);
        Assert.Equal(
            ("deflate", "application/json"), (uploads[0].Headers["Content-Encoding"], uploads[0].Headers["Content-Type"]));
        Assert.Empty(Queued(game));
        // A heartbeat every 7 seconds falls at about 7, 14, 21 and 28 within the 30 seconds run.
        Assert.Equal(4, _server.RequestsTo("/api/report/alive").Count);

        // With uploads failing from here on, the 9 after the restart can only come from the reply
        // kept on disk.
        _server.On(Upload, LoopbackServer.Fault.Status500);
        game.Restart();
        Assert.Equal(9, Client.Ins.Config.is_level);
    }

    [Fact]
    public void A_value_out_of_range_keeps_the_built_in_one_and_is_told_once()
    {
        // Each setting is judged by itself: the two bad ones are passed over while is_level from
        // the same reply is taken. The service's Life_max is what the game reads as
        // life_recover_limit.
        _server.On(Upload, """{"P":{"config":{"Life_max":-5,"AdHideTime":[[1,5]],"is_level":9}}}""");
        using var game = Start();
        game.Run(30);

        Assert.Equal((5, 9), (Client.Ins.Config.life_recover_limit, Client.Ins.Config.is_level));
        Assert.Null(Client.Ins.Config.AdHideTime);
        Assert.Single(game.Lines, line => line.Contains("Life_max of -5 is passed over: it must be a whole number from 1 to 99"));
        Assert.Single(game.Lines, line => line.Contains("AdHideTime of [[1,5]] is passed over"));

        // The kept reply is the service's layer from the start on, before the lives are first read.
        game.Restart();
        Assert.Equal((5, 5), (Client.Ins.Player.StrengthMax, Client.Ins.Player.GetStamina()));
    }

    [Theory]
    [MemberData(nameof(LoopbackServer.Faults), MemberType = typeof(LoopbackServer))]
    public void Records_outlive_a_failing_service_and_arrive_once_it_is_back(LoopbackServer.Fault fault)
    {
        _server.On(Upload, fault);
        using var game = Start();
        game.Until(() => _server.RequestsTo(Upload).Count == 1);
        // The first upload has already gone out with two records. The change of account adds three
        // behind them, and the failure must lose neither group nor change their order.
        QuenraCenter.SetAccount("other", "name");
        game.Outlast(fault, () => game.Lines.Any(line => line.StartsWith("[QuenraCenter] Report failed")));
        Assert.Equal("open login close open login", Types(Queued(game)));

        _server.On(Upload, "{}");
        game.Run(8);
        // The retry sends all five records together, and only its success empties the queue.
        Assert.Equal("open login close open login", Types(_server.RequestsTo(Upload)[^1].Payload["logs"].AsArray()));
        Assert.Empty(Queued(game));
    }

    /// <summary>
    /// A null E counts as no error, and an empty object is a success without a payload. A reply
    /// that is not an object gives the client's own format error.
    /// </summary>
    [Theory]
    [InlineData("""{"E":"no","P":1}""", "no", null)]
    [InlineData("""{"E":null,"P":[1]}""", null, "[1]")]
    [InlineData("{}", null, null)]
    [InlineData("[]", QuenraCenter.FormatError, null)]
    public void A_reply_is_an_error_or_a_payload(string body, string? error, string? payload)
    {
        _server.On("/api/some/action", body);
        using var game = Start();
        var replies = new List<(string?, string?, string?)>();

        // The action's name becomes the path, in lower case with the dot as a slash. The arguments
        // travel deflated, wrapped in P.
        QuenraCenter.RequestAPI(
            "Some.Action", new JObject { ["a"] = 1 }, (netErr, err, ret) => replies.Add((netErr, err, ret?.ToString())));
        game.Until(() => replies.Count > 0);

        Assert.Equal([(null, error, payload)], replies);
        Assert.Equal("""{"P":{"a":1}}""", _server.RequestsTo("/api/some/action").Single().Inflated);
    }

    [Fact]
    public void The_feedback_address_escapes_its_values()
    {
        using var game = Start();
        QuenraCenter.SetAccount("a&b=c d", "name");
        // Left as they are, the & would end the value early and the rest would read as another
        // parameter.
        Assert.EndsWith("&uid=a%26b%3Dc%20d", QuenraCenter.FeedBackURL);
    }

    private static string Types(IEnumerable<JToken> records) => string.Join(' ', records.Select(record => record["type"]));

    /// <summary>
    /// Files are read in the order of their names, which gives the order of the queue. GetFiles
    /// throws if the folder is missing, so an empty result means that the folder exists and holds
    /// no records.
    /// </summary>
    private static List<JToken> Queued(PlatformRig game) =>
        [.. Directory.GetFiles(Path.Combine(game.DataFolder, "quenra/event")).Order()
            .SelectMany(file => JArray.OptParse(File.ReadAllText(file)))];

    private PlatformRig Start(Action<PlatformRig>? prepare = null) =>
        PlatformRig.Start(new Settings { Servers = new Servers { GameService = _server.Url } }, prepare);

    /// <summary>A service that takes no upload, so that the records stay in their files.</summary>
    private PlatformRig StartUnheard(Action<PlatformRig>? prepare = null)
    {
        // This has to come before the start, or the first upload could succeed and take the
        // records off the disk.
        _server.On(Upload, LoopbackServer.Fault.Status500);
        return Start(prepare);
    }
}
