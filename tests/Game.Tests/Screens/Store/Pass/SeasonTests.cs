/*
 * Plays the pass season through a running headless game, from announcement through claims and
 * payments to the next season. Tests set up a season with PassPlay.InSeason, TestGame or
 * LevelSituation, end it, press buttons by name, and then compare the Season state and the gold.
 * Expected gold is worked out before the clicks under test, since winding up a season clears its
 * progress. Payment tests put a SpyHost in place and hold the order before pressing Buy, then
 * release it with pay(). AssertNewSeasonAnnounced is the shared check that a season was fully
 * replaced.
 */
using Pelunor.Drive;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Input;
using Pelunor.Framework.Localization;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Common.Widgets;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Level;
using Pelunor.Game.Screens.Store;
using Pelunor.Game.Screens.Store.Pass;
using Pelunor.Headless;
using static Pelunor.Game.Tests.Screens.Store.Pass.PassRig;

namespace Pelunor.Game.Tests.Screens.Store.Pass;

public sealed class SeasonTests
{
    [Fact]
    public void A_whole_season_runs_from_its_announcement_into_the_next()
    {
        using var game = TestGame.Start(level: OrvPassModule.UNLOCKLEVEL).WaitFor<OrvPassStartDialog>();
        game.Click("Start").Click("Activate").PayForPass().WaitUntil(() => Season.CurPassLevel == 1).Click("Close");

        // A flawless win fills the second level, and the pass opens by itself to show it.
        game.Click("LevelButton").Click("Play").WaitForBoard().WinLevel().Click("Home").PassDoors();
        game.WaitFor<OrvPassDialog>().WaitUntil(() => Season.CurPassLevel == 2).Click("Close").Settle();

        // Taken before the claims by hand, so the sum at the end covers those and GetAll together;
        // a reward paid twice or left out would break it.
        var gold = game.Gold;
        for (var day = 1; day < 7; day++)
        {
            game.Pass(TimeSpan.FromDays(1));
            Season.AddHoneyPot(10);
            game.Restart().OpenPass().Run(0.5f);
            // The chip drops the day part on the last day: day 1 expects "5d 23h", day 5 "1d 23h",
            // and day 6 only "23h".
            Assert.StartsWith(day < 6 ? $"{6 - day}d 23h" : "23h", ((Chip)Sight.Named("SeasonTime").Single()).Label.Text);
            game.Click($"Free{Season.CurPassLevel}").Click($"Grand{Season.CurPassLevel}").Click("Close");
        }

        // Read before the season ends, because the next one starts again from level 0 honey pots.
        var reached = Season.CurPassLevel;
        game.Settle().EndSeason().Click("GetAll");
        AssertNewSeasonAnnounced(game);
        Assert.Equal(gold + GoldOn(OrvPassItemType.Free, reached) + GoldOn(OrvPassItemType.Grand, reached), game.Gold);
        // The count of pass purchases carries over into the new season, although the paid track
        // itself is locked again.
        Assert.Equal((5, 1), (Client.Ins.Player.StrengthMax, Season.GrandPassBuyTimes));

        game.Click("Start").WaitUntil(() => Season.CurPassLevel == 1).Click("Free1");
        // Claiming Free1 again and finding it as the sole entry shows that the claims of the old
        // season were cleared.
        Assert.Equal([(OrvPassItemType.Free, 1)], Season.OrvPassDatas);
    }

    [Theory]
    [InlineData(true, "GetAll")]
    [InlineData(true, "Close", "GetAll")]
    [InlineData(false, "Close", "GiveUp")]
    public void Rewards_that_the_track_has_not_shown_yet_still_count_at_the_end(bool isClaimed, params string[] clicks)
    {
        // Claiming at level 1 first and then adding honey pots behind the screen's back leaves
        // levels 2 to 11 earned but not yet shown by the track.
        using var game = PassPlay.InSeason(1, prepare: pass =>
        {
            pass.GetAllUnReceivedReward();
            pass.AddHoneyPot(pass.GetHoneyPotCountFromLevel(11));
        });
        // GoldOn is a running total up to a level, so level 1, already claimed during preparation,
        // is subtracted. Giving up must add nothing.
        var gold = game.Gold + (isClaimed ? GoldOn(OrvPassItemType.Free, 11) - GoldOn(OrvPassItemType.Free, 1) : 0);
        game.EndSeason();
        foreach (var button in clicks)
            game.Click(button);
        AssertNewSeasonAnnounced(game);
        Assert.Equal(gold, game.Gold);

        // Repeating the checks after a crash shows that the outcome was stored, and that the
        // rewards are not paid a second time.
        game.Crash();
        AssertNewSeasonAnnounced(game);
        Assert.Equal(gold, game.Gold);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_with_nothing_to_claim_starts_over_after_a_last_offer_of_the_paid_track(bool isPaid)
    {
        using var game = PassPlay.InSeason(1, prepare: pass => pass.IsGrandPassUnlocked = isPaid);
        game.OpenPass().EndSeason().Click("Free1");
        // With the paid track open, its first reward waits as well and has to be claimed before
        // nothing is left.
        if (isPaid)
            game.Click("Grand1");
        AssertShown(LString.UI_ORVPASS_BTN_END_TXT);

        game.Press(Key.Escape);
        // Without the paid track, the first Escape brings up the last offer and only the second
        // one leaves the season.
        if (!isPaid)
            game.WaitFor<OrvPassEndPurchaseDialog>().Run(1).Press(Key.Escape);
        AssertNewSeasonAnnounced(game);
        game.Click("Close").Settle();
    }

    [Fact]
    public void Declining_the_last_offer_keeps_the_rewards_that_wait()
    {
        using var game = PassPlay.InSeason(2);
        game.EndSeason().Click("Grand1").WaitFor<OrvPassEndPurchaseDialog>().Click("Close").WaitWhile<OrvPassOffer>();
        // Closing the offer must lead back to the track rather than wind up the season, or the
        // unclaimed rewards would be lost.
        Assert.Equal((true, true), (OrvPassDialog.Group!.IsOnTop, Season.HasRewardsWaiting));
    }

    [Fact]
    public void Closing_the_last_offer_while_it_is_being_paid_for_keeps_the_season_for_the_payment()
    {
        // The free rewards are claimed beforehand, so the gold still to come is exactly that of
        // the paid track up to level 2.
        using var game = PassPlay.InSeason(2, prepare: pass => pass.GetAllUnReceivedReward());
        var gold = game.Gold + GoldOn(OrvPassItemType.Grand, 2);
        var host = new SpyHost(NativeModule.Host!);
        NativeModule.Host = host;
        // The hold has to be in place before Buy is pressed; the order then stays pending while
        // the offer is closed.
        var pay = host.Hold(HostOperation.Order);
        game.EndSeason().Click("Grand1").WaitFor<OrvPassOffer>().Click("Buy").Click("Close").WaitWhile<OrvPassOffer>();

        pay();
        game.Click("ConfirmPurchase").Click("GetAll");
        Assert.Equal(gold, game.Gold);
    }

    /// <summary>
    /// Each row gives the button pressed while the payment is pending, whether it is then
    /// confirmed, and the clicks that lead from the ended season to the offer.
    /// </summary>
    [Theory]
    [InlineData("GetAll", true, "Grand1")]
    [InlineData("GetAll", true, "Close", "Activate")]
    [InlineData("GiveUp", true, "Close", "Activate")]
    [InlineData("GiveUp", false, "Close", "Activate")]
    public void The_end_of_a_season_waits_for_its_payment_which_opens_the_track_it_was_bought_for(
        string button, bool pays, params string[] toOffer)
    {
        using var game = PassPlay.InSeason(2);
        // A confirmed payment yields both tracks up to level 2, even where GiveUp was pressed
        // first; a cancelled one ends in giving up, which adds nothing.
        var gold = game.Gold + (pays ? GoldOn(OrvPassItemType.Free, 2) + GoldOn(OrvPassItemType.Grand, 2) : 0);
        var host = new SpyHost(NativeModule.Host!);
        NativeModule.Host = host;
        var pay = host.Hold(HostOperation.Order);
        game.EndSeason();
        foreach (var door in toOffer)
            game.Click(door);
        game.WaitFor<OrvPassOffer>().Click("Buy").Click("Close").WaitWhile<OrvPassOffer>();

        // The press must neither claim nor discard anything yet: the season stays in End behind
        // the waiting dialog until the payment is decided.
        game.Click(button).Run(1);
        Assert.NotNull(WaitingDialog.Ins);
        Assert.Equal((OrvPassState.End, false), (Season.CurOrvPassState, Season.IsGrandPassUnlocked));

        pay();
        game.Click(pays ? "ConfirmPurchase" : "CancelPurchase").WaitUntil(() => !Client.Ins.IAP.IsBuying).Run(1);
        Assert.Null(WaitingDialog.Ins);
        Assert.Equal((OrvPassState.End, pays), (Season.CurOrvPassState, Season.IsGrandPassUnlocked));
        // A paid track comes back on top for claiming. After a cancelled payment the failure
        // dialog has to be dismissed before the button can be pressed again.
        if (pays)
            Assert.True(OrvPassDialog.Group?.IsOnTop);
        else
            game.WaitFor<PurchaseFailedDialog>().Click("Ok").WaitWhile<PurchaseFailedDialog>();

        // The earlier press is not carried out later, so the player chooses again; after paying
        // that is GetAll, whatever was pressed before.
        game.Click(pays ? "GetAll" : button);
        AssertNewSeasonAnnounced(game);
        Assert.Equal(gold, game.Gold);
        Assert.Equal((5, pays ? 1 : 0), (Client.Ins.Player.StrengthMax, Season.GrandPassBuyTimes));
    }

    [Fact]
    public void Giving_up_the_rest_shows_on_the_counters_what_was_claimed_by_hand()
    {
        using var game = PassPlay.InSeason(9);
        var gold = game.Gold;
        game.EndSeason().WaitFor<OrvPassDialog>();
        var goldRow = Season.OrvPassConfigs.First(row => row.FreeReward.Type == ItemType.Gold);
        // Claims through the module instead of a click, so the gold changes without the track's
        // button being involved.
        Season.ReceivePassReward(OrvPassItemType.Free, goldRow.Id);

        game.Click("Close").Click("GiveUp").Frames();
        // Without this check the counter could match merely because the claim had brought no gold.
        Assert.True(game.Gold > gold);
        Assert.Equal($"{game.Gold}", ((AmountPill)Sight.Named("Gold").Single()).Label.Text);
    }

    /// <summary>
    /// The rows cover claiming the rest, giving it up and starting the next season, and leaving a
    /// season that has nothing to claim.
    /// </summary>
    [Theory]
    [InlineData(true, "GetAll", "Close")]
    [InlineData(true, "Close", "GiveUp", "Start", "Close")]
    [InlineData(false, "Close", "Close")]
    public void Winding_up_a_season_from_the_store_is_no_way_out_of_a_lost_level(bool hasRewards, params string[] clicks)
    {
        using var game = new LevelSituation(OrvPassModule.UNLOCKLEVEL) { Gold = 0, HasPass = true }.Lose();
        Season.AddHoneyPot(hasRewards ? Season.GetHoneyPotCountFromLevel(2) : 0);
        Season.GiveFirstLevel();
        Season.EndPass();
        if (!hasRewards)
            Season.GetAllUnReceivedReward();
        // Claiming may have paid out gold, and Continue leads to the store only when the player
        // can't afford it.
        game.Gold = 0;

        game.Click("Continue").Click("ActivatePass").WaitFor<OrvPassDialog>();
        foreach (var button in clicks)
            game.Click(button).Run(1);

        // The old season must be over, yet the lost level must be back on top and still ask for
        // its price.
        Assert.NotEqual(OrvPassState.End, Season.CurOrvPassState);
        Assert.True(Sight.Find<GameLoseView>()?.OwnGroup?.IsOnTop);
        // With 100 gold the same button now returns to the board, so the detour has not broken the
        // way to continue.
        game.Gold = 100;
        game.Click("Continue").WaitForBoard();
    }

    [Fact]
    public void A_season_that_ends_on_screen_with_everything_claimed_closes_by_itself()
    {
        // The paid track is unlocked before claiming so that its rewards are claimed too;
        // otherwise some would still wait and keep the screen open.
        using var game = PassPlay.InSeason(30, prepare: pass =>
        {
            pass.IsGrandPassUnlocked = true;
            pass.GetAllUnReceivedReward();
        });
        game.OpenPass().EndSeason().Settle();
        Assert.Equal((OrvPassState.Ready, 0), (Season.CurOrvPassState, Season.TotalHoneyPotCount));
    }

    /// <summary>
    /// Running two more seconds after the dialog appears gives a second announcement time to show
    /// up, which the single-dialog check would then catch.
    /// </summary>
    private static void AssertNewSeasonAnnounced(TestGame game)
    {
        game.WaitFor<OrvPassStartDialog>().Run(2);
        Assert.Null(OrvPassDialog.Group);
        Assert.Single(Sight.All<OrvPassStartDialog>());
        Assert.Equal((OrvPassState.Ready, false), (Season.CurOrvPassState, Season.IsGrandPassUnlocked));
        Assert.Equal(0, Season.TotalHoneyPotCount);
        Assert.Equal((0f, 0f), (Season.LastHoneyPotCountHorizontal, Season.LastHoneyPotCountVertical));
        // Time goes on while the dialogs are played through, so up to 60 seconds may be missing
        // from the full duration.
        Assert.InRange(Season.EndLeftTime(), OrvPassModule.DurationTime - 60, OrvPassModule.DurationTime);
    }
}
