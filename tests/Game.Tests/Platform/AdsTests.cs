/*
 * Checks when the game puts advertising in front of the player, by starting a PlatformRig for each
 * case and reading back the calls that its host recorded. Interstitials are tested from two sides:
 * by asking the ads module directly, and by leaving the game and coming back.
 */
using Pelunor.Drive;
using Pelunor.Engine.Scene;
using Pelunor.Framework.Storage;
using Pelunor.Game.Platform.Ads;
using Pelunor.Game.Platform.Bridge;

namespace Pelunor.Game.Tests.Platform;

public sealed class AdsTests
{
    private static AdsModule Ads => Client.Ins.Ads;

    [Theory]
    [InlineData(239, 2, false, false, false)]
    [InlineData(240, 0, false, false, true)]
    [InlineData(1, 3, false, false, true)]
    [InlineData(240, 3, true, false, false)]
    [InlineData(240, 3, false, true, false)]
    public void An_interstitial_is_due_by_time_or_levels_unless_the_player_is_spared(
        int seconds, int levels, bool isNew, bool adsRemoved, bool due)
    {
        using var game = PlatformRig.Start();
        PlayerPrefsAES.SetBool("IsNewPlayer", isNew);
        (Client.Ins.Game.LevelPlayNumInter, Client.Ins.Game.IsNoADS) = (levels, adsRemoved);
        game.Time.Advance(TimeSpan.FromSeconds(seconds));
        var wentOn = false;

        // The callback means "carry on without an ad". It runs before the call returns when none
        // is due, and has not run yet when one is.
        Assert.Equal(due, Ads.CanShowInterInGame(() => wentOn = true));
        Assert.Equal(!due, wentOn);
    }

    [Theory]
    [InlineData(240, false, 1)]
    [InlineData(239, false, 0)]
    [InlineData(9999, true, 0)]
    public void Coming_back_shows_an_interstitial_that_is_due_but_never_after_a_video(int seconds, bool afterVideo, int shown)
    {
        using var game = PlatformRig.Start();
        game.Host.Answer(HostOperation.ShowInterAds, "{}");
        PlayerPrefsAES.SetBool("IsNewPlayer", false);
        Ads.IsLastShowRewardAds = afterVideo;

        game.LeaveFor(seconds);
        // Two returns in a row must give one ad in total, so the second, after no time away, can't
        // repeat it.
        game.LeaveFor(0);

        Assert.Equal(shown, game.Host.CallsOf(HostOperation.ShowInterAds).Count);
        Assert.Equal(shown, game.Events.Count(name => name == "Ad_Is_Activate_Play"));
    }

    [Fact]
    public void A_positioned_ad_is_placed_in_fractions_of_the_window()
    {
        using var game = PlatformRig.Start();
        Ads.ShowBox(Stage.Add(new Node().Sized(1080, 960).At(0, 480)), "top");
        // The node's 960 units come out as 0.5, so the window counts as 1920 high. Centred 480
        // above the middle, its top edge lies at 480 + 480 = 960, the window's top, hence the y of
        // 0.
        Assert.Equal(["top", "0|0|1|0.5"], game.Host.CallsOf(HostOperation.ShowBoxAds).Single());
    }
}
