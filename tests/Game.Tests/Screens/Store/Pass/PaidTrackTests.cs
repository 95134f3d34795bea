/*
 * Tests how the paid track of the season pass is opened: by purchase from several places, after
 * the season, or free in exchange for earlier purchases. PassPlay starts a season at a given
 * level, PayForPass completes the open offer, and Owned sums up what the player then holds. Each
 * purchase should open the track, count once and, during the season, raise the maximum of lives to
 * 8. Crashes and restarts between paying and checking show that the purchase is saved.
 */
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Input;
using Pelunor.Engine.Widgets;
using Pelunor.Framework.Localization;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Screens.Store;
using Pelunor.Game.Screens.Store.Pass;
using Pelunor.Headless;
using static Pelunor.Game.Tests.Screens.Store.Pass.PassRig;

namespace Pelunor.Game.Tests.Screens.Store.Pass;

public sealed class PaidTrackTests
{
    /// <summary>
    /// Compared as one value, so a test that expects no change covers the track, the purchase count
    /// and the lives together.
    /// </summary>
    private static (bool IsOpen, int Purchases, int MaxLives) Owned =>
        (Season.IsGrandPassUnlocked, Season.GrandPassBuyTimes, Client.Ins.Player.StrengthMax);

    private static int GoldOffered => int.Parse(((Label)Sight.Named("GoldSum").Single()).Text);

    [Theory]
    [InlineData("Activate")]
    [InlineData("Grand9")]
    public void The_paid_track_is_bought_once_and_saved_with_the_purchase(string door)
    {
        using var game = PassPlay.InSeason(9);
        // Worked out before buying. Only the first level's reward is claimed later, so any gold
        // paid by the purchase itself would break the final comparison.
        var gold = game.Gold + GoldOn(OrvPassItemType.Grand, 1);
        game.OpenPass().Click(door).Run(1);
        // During the season the offer adds up the gold of all 30 levels, not just of the 9
        // reached.
        Assert.Equal(GoldOn(OrvPassItemType.Grand, 30), GoldOffered);

        game.PayForPass().Frames();
        AssertShown(LString.UI_ORVPASS_ACTIVATED_TXT);
        Assert.Empty(Sight.Named("Lock"));
        Assert.Equal(1, Sight.Find<PassTrack>()!.NormalizedPosition);

        game.Crash();
        // The lives are filled up to the new maximum of 8 as well, not only the limit raised.
        Assert.Equal(((true, 1, 8), 8), (Owned, Client.Ins.Player.GetStamina()));
        // The track opens near the current level, so it has to be scrolled back before the first
        // cell can be clicked.
        game.OpenPass().Wheel(default, 30).Run(2).Click("Grand1");
        Assert.Equal(gold, game.Gold);
    }

    [Fact]
    public void A_cancelled_payment_changes_nothing_and_may_be_tried_again()
    {
        using var game = PassPlay.InSeason(3);
        var before = Owned;
        game.OpenPass().Click("Activate").Click("Buy").Click("CancelPurchase").WaitFor<PurchaseFailedDialog>();
        Assert.Equal(before, Owned);

        game.Run(1).Press(Key.Escape).PayForPass().Restart();
        Assert.Equal((true, 1, 8), Owned);
        // Two clicks on Buy but one finished purchase, because the cancelled attempt must not be
        // reported as a sale.
        Assert.Equal((2, 1), (game.TimesReported("Orv_Pass_Buy_Click"), game.TimesReported("Orv_Pass_Buy_Finish")));
    }

    [Fact]
    public void The_pass_bought_in_the_store_leads_on_to_its_track()
    {
        using var game = PassPlay.InSeason(1);
        game.Click("Gold").Click("ActivatePass").WaitFor<OrvPassOffer>().PayForPass().WaitFor<OrvPassDialog>().Click("Grand1");
        Assert.Equal([(OrvPassItemType.Grand, 1)], Season.OrvPassDatas);
    }

    [Fact]
    public void A_payment_that_outlives_its_offer_still_opens_the_track_on_screen()
    {
        using var game = PassPlay.InSeason(3);
        game.OpenPass().Click("Activate").Click("Buy");
        // Removes the offer while its payment is pending, so the pass screen beneath has to learn
        // of the purchase by itself.
        Sight.Find<OrvPassOffer>()!.CloseNow();
        game.Click("ConfirmPurchase").Run(1);
        Assert.Equal((true, 1, 8), Owned);
        Assert.Empty(Sight.Named("Lock"));
    }

    [Fact]
    public void After_the_season_the_offer_sells_the_levels_earned_without_the_extra_lives()
    {
        using var game = PassPlay.InSeason(1, prepare: pass => pass.AddHoneyPot(pass.GetHoneyPotCountFromLevel(11)));
        var (gold, maxLives) = (game.Gold, Owned.MaxLives);
        game.EndSeason().Click("Close").Click("Activate").Run(0.5f);
        // After the season no more levels can be earned, so the offer counts the gold of the 11
        // reached and not of all 30.
        Assert.Equal(GoldOn(OrvPassItemType.Grand, 11), GoldOffered);

        game.PayForPass();
        Assert.True(OrvPassDialog.Group!.IsOnTop);

        // The screen comes back without being opened, because rewards are still waiting to be
        // collected.
        game.Crash().WaitFor<OrvPassDialog>();
        Assert.Equal((true, 1, maxLives), Owned);
        game.Click("GetAll");
        Assert.Equal(gold + GoldOn(OrvPassItemType.Grand, 11) + GoldOn(OrvPassItemType.Free, 11), game.Gold);
    }

    /// <summary>
    /// The first row has too few purchases, as a free pass costs three. The second has enough, but
    /// its track is already open.
    /// </summary>
    [Theory]
    [InlineData(2, false, LString.UI_ORVPASS_FREEPASS_BTN_TIP_TXT_1)]
    [InlineData(3, true, LString.UI_ORVPASS_FREEPASS_BTN_TIP_TXT_2)]
    public void A_free_pass_that_cannot_be_had_says_why(int purchases, bool isOpen, string tip)
    {
        using var game = PassPlay.InSeason(
            1, prepare: pass => (pass.GrandPassBuyTimes, pass.IsGrandPassUnlocked) = (purchases, isOpen));
        var before = Owned;
        game.OpenPass().Click("FreePass").Run(0.3f);
        AssertShown(tip);
        Assert.Equal(before, Owned);
    }

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 5)]
    public void A_free_pass_costs_three_purchases_even_when_clicked_twice(bool isOver, int maxLives)
    {
        // Six purchases would pay for two passes. The second click therefore could be charged, and
        // the 3 left over prove that it was not.
        using var game = PassPlay.InSeason(1, prepare: pass => pass.GrandPassBuyTimes = 6);
        (isOver ? game.EndSeason() : game.OpenPass()).Click("FreePass").Click("FreePass");
        Assert.Empty(Sight.Named("Lock"));

        game.Crash();
        Assert.Equal((true, 3, maxLives), Owned);
    }
}
