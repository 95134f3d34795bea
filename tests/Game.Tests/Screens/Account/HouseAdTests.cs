/*
 * Tests the house ad against a loopback server that stands in for the ad service. The constructor
 * registers a good ad and its picture, and a test replaces replies before it starts a game. Show
 * asks for the ad and collects each answer of the callback in _rewards, so both the answers and
 * their number can be checked. Requests, messages, the QR code on the screen and the dialog itself
 * tell the rest.
 */
using Pelunor.Desktop.Host;
using Pelunor.Drive;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Framework.Json;
using Pelunor.Game.Platform;
using Pelunor.Game.Platform.Ads;
using Pelunor.Game.Screens.Account;
using Pelunor.Headless;
using SkiaSharp;

namespace Pelunor.Game.Tests.Screens.Account;

public sealed class HouseAdTests : IDisposable
{
    private const string Fetch = "/api/Adv/get_adv";
    private const string Reward = "/api/Adv/get_adv_reward";
    /// <summary>
    /// The address that the ad's QR code must carry, as Onlooker.Scan reads it from the screen.
    /// </summary>
    private const string Page = "https://pelunor.example/tea";

    private readonly LoopbackServer _server = new();
    private readonly List<bool> _rewards = [];

    public HouseAdTests()
    {
        using var picture = new SKBitmap(64, 64);
        // One flat colour, so that a single pixel of the screenshot proves that the picture was
        // drawn.
        picture.Erase(SKColors.Magenta);
        _server.On("/ad.png", picture.Encode(SKEncodedImageFormat.Png, 100).ToArray())
            .On(Fetch, $$$"""{"code":1,"data":{"id":7,"type":1,"url":"{{{Page}}}","img":"{{{_server.Url}}}/ad.png"}}""");
    }

    /// <summary>
    /// Read anew at each use, so a game must have been started first.
    /// </summary>
    private static AdsModule Ads => Client.Ins.Ads;

    public void Dispose() => _server.Dispose();

    [Fact]
    public void The_ad_shows_its_picture_and_code_pays_once_and_is_followed_by_a_fresh_one()
    {
        _server.On(Reward, """{"code":1,"data":{"reward":true}}""");
        using var game = Show(Start());
        Assert.Equal(Page, Onlooker.Scan(game));
        using (var screenshot = game.Screenshot())
            Assert.Equal(SKColors.Magenta, screenshot.GetPixel(270, 360));

        var button = Stage.WorldToScreen(Sight.Named("Reward").Single().WorldRect.Center);
        for (var click = 0; click < 2; click++)
        {
            // Both clicks go to the pointer directly with no frame run between them, so the second
            // comes before the game could react to the first.
            Pointer.Down(button);
            Pointer.Up(button);
        }

        game.WaitWhile<TavoAdDialog>().Run(0.2f);

        Assert.Equal([true], _rewards);
        // One request for two clicks. The app value comes from TavoAppID in the settings, and 7 is
        // the id in the fetched ad.
        Assert.Equal($"app_id=app&udid={Client.Ins.Native.GetDeviceID()}&adv_id=7", _server.RequestsTo(Reward).Single().Text);
        // The second fetch has already happened here, before the ad is shown again below.
        Assert.Equal(2, _server.RequestsTo(Fetch).Count);
        Assert.Equal(Page, Onlooker.Scan(Show(game)));
        // The second showing uses the same address, and its picture is not requested again.
        Assert.Single(_server.RequestsTo("/ad.png"));
    }

    [Fact]
    public void A_refused_reward_leaves_the_ad_open_and_it_closes_only_after_three_seconds()
    {
        // The picture is broken as well, so the dialog has to open and work without one.
        _server.On("/ad.png", "not a picture").On(Reward, """{"code":1,"data":{"reward":false}}""");
        using var game = Show(Start());

        // Show has run half a second, so this Escape comes about one second after the ad was asked
        // for and must not close it. Three more seconds take it past the limit.
        game.Click("Reward").Run(0.2f).Click("Reward").Run(0.3f).Press(Key.Escape);

        Onlooker.Reads("You already have this reward.");
        Assert.NotNull(Sight.Find<TavoAdDialog>());
        game.Run(3).Press(Key.Escape).WaitWhile<TavoAdDialog>();
        Assert.Equal([false], _rewards);
    }

    /// <summary>
    /// In turn: a refusal with its own message, an empty reply, an ad without its fields, and two
    /// texts that are too long once LONG has become 2048 letters. Onlooker.Reads looks for a part
    /// of the text, so "AsInt" only has to occur in the message.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"msg":"Sold out"}""", "Sold out")]
    [InlineData("", "The ad service gave no answer.")]
    [InlineData("""{"code":1,"data":{"id":7}}""", "AsInt")]
    [InlineData("""{"code":0,"msg":"LONG"}""", "The ad service gave no answer.")]
    [InlineData("""{"code":1,"data":{"id":7,"type":1,"url":"https://ads.example/a","img":"https://ads.example/LONG"}}""", "The ad service gave no answer.")]
    public void A_failed_fetch_is_told_and_pays_nothing(string reply, string toast)
    {
        // A text longer than what it is for is no message to show nor an address to keep.
        _server.On(Fetch, reply.Replace("LONG", new string('a', 2048), StringComparison.Ordinal));
        using var game = Show(Start());

        Onlooker.Reads(toast);
        Assert.Equal([false], _rewards);
        Assert.Null(Sight.Find<TavoAdDialog>());
    }

    [Fact]
    public void A_failed_fetch_is_logged_with_the_service_that_failed()
    {
        _server.On(Fetch, LoopbackServer.Fault.Oversized);
        using var game = Show(Start());

        game.WaitUntil(() => game.Lines.Exists(line => line.Contains("longer than")));
        Assert.Contains(game.Lines, line => line.StartsWith("[TavoAds]") && line.Contains("longer than"));
    }

    [Fact]
    public void A_callback_that_throws_is_called_once()
    {
        using var game = Start();
        game.ExpectError("Careless caller");

        Ads.TavoAds!.GetAd((ok, _, _) =>
        {
            // Noted before the throw, so a second call, such as one reporting the exception as a
            // failure, would show up in the list.
            _rewards.Add(ok);
            throw new InvalidOperationException("Careless caller");
        });
        game.Run(0.2f);

        Assert.Equal([true], _rewards);
    }

    [Fact]
    public void Outside_television_mode_nothing_is_fetched_or_shown()
    {
        using var game = Show(Start(television: false));

        Assert.Empty(_server.Requests);
        // The callback is not called at all, not even with false.
        Assert.Empty(_rewards);
    }

    [Fact]
    public void The_hide_window_follows_weekdays_and_hours()
    {
        using var game = Start();
        // Without a window the ad is ready, so a false below is due to the window alone.
        Assert.True(Ads.IsTavoAdReady);

        // It is ten on a Thursday.
        (string Window, bool Shows)[] cases =
        [
            ("[[5,2],[0,24]]", true), ("[[4,2],[0,24]]", false), ("[[6,4],[0,24]]", false), ("[[0,3],[9,18]]", true),
            ("[[0,4],[10,11]]", false), ("[[4,4],[9,10]]", true), ("[[2,2],[0,24]]", true), ("[[4,4],[20,8]]", true),
        ];
        Assert.All(cases, hide =>
        {
            Client.Ins.Config.UpdateNativeConfig(JObject.Parse($$"""{"AdHideTime":{{hide.Window}}}"""));
            Assert.Equal(hide.Shows, Ads.IsTavoAdReady);
        });
    }

    private TestGame Start(bool television = true) => TestGame.Start(settings: new Settings
    {
        Servers = new Servers { Ads = _server.Url },
        Config = new JObject { ["TVMode"] = television, ["TavoAppID"] = "app" },
    });

    private TestGame Show(TestGame game)
    {
        Ads.ShowTavoAd(_rewards.Add);
        return game.Run(0.5f);
    }
}
