/*
 * Covers the refill dialog for lives: its price, its detour through the store and its countdown.
 * The constructor takes two lives and opens the dialog, so tests start with Missing at 2. Refill
 * and store share one TopPanel, which has to be handed back in order as they close.
 */
using Pelunor.Engine.Input;
using Pelunor.Engine.Widgets;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Store;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Store;

public sealed class RefillTests : StoreTest
{
    public RefillTests()
    {
        Client.Ins.Player.ChangeStamina(-2);
        Game.Click("Lives").WaitFor<StaminaShopDialog>().Run(0.6f);
    }

    private static int Missing => Client.Ins.Player.StrengthMax - Client.Ins.Player.GetStamina();

    [Theory]
    [InlineData(400)]
    [InlineData(900)]
    public void A_refill_costs_400_gold_once_however_often_it_is_clicked(int gold)
    {
        Game.Gold = gold;
        // The position is kept so that the second click lands on the same spot even if the first
        // has already started to close the dialog.
        var button = Sight.Named("Refill").Single().WorldPosition;
        Game.ClickAt(button).ClickAt(button).WaitWhile<StaminaShopDialog>();

        Assert.Equal(["Refill_Lives_Click", "Refill_Lives_Finish"], Events.Where(name => name.Contains("Refill")));
        // From 900 gold exactly 500 must remain after a crash; a second charge would leave 100.
        Assert.Equal((gold - 400, 0), (Game.Crash().Gold, Missing));
    }

    [Fact]
    public void Too_little_gold_opens_one_store_which_shares_the_bar_and_gives_it_back()
    {
        // One gold short of the price, so Refill leads to the store and takes nothing.
        Game.Gold = 399;
        var bar = TopPanel.Ins!;
        // Showing a dialog that is already open, here and with the store below, must not stack
        // another one or add a second bar.
        StaminaShopDialog.Show();
        Game.Click("Refill").WaitFor<ShopDialog>().Run(0.6f);
        ShopDialog.Show();
        Assert.Equal((399, 2), (Game.Gold, Missing));
        Assert.Same(bar, Assert.Single(Sight.All<TopPanel>()));
        Assert.True(bar.TransShop.Active);

        Game.Press(Key.Escape).WaitWhile<ShopDialog>();
        // Closing the store leaves the bar to the refill; the main screen's own panel returns only
        // when the refill closes too.
        Assert.Equal((true, 0, false), (bar.IsActiveInScene, bar.ShowCount, bar.TransShop.Active));
        Assert.False(MainBoard.Ins!.TopPanel.Active);

        Game.Press(Key.Escape).WaitWhile<StaminaShopDialog>();
        Assert.True(MainBoard.Ins.TopPanel.Active);
    }

    [Fact]
    public void Unlimited_lives_from_the_store_close_the_refill_but_only_after_the_store()
    {
        Game.Click("Refill").WaitFor<ShopDialog>().Run(0.6f);
        Buy("BuyBundle0").Run(7);
        // The bundle's unlimited lives make the refill pointless, but it waits beneath the store
        // until that is closed.
        Assert.True(IsOpen<StaminaShopDialog>() && IsOpen<TopPanel>());

        Game.Click("Close").WaitWhile<StaminaShopDialog>();
        Assert.Equal(300, Game.Gold);
    }

    [Fact]
    public void It_counts_down_to_each_life_and_closes_when_the_last_is_back()
    {
        var player = Client.Ins.Player;
        // Leaves 545 seconds to the next life, which the label must show as 9 minutes and 5
        // seconds.
        Game.Pass(TimeSpan.FromSeconds(player.GetStaminaRestoreNextTime() - 545));
        Game.Frames();
        Assert.Contains(Sight.Find<StaminaShopDialog>()!.Node.GetInChildren<Label>(), label => label.Text == "09:05");

        Game.Pass(TimeSpan.FromSeconds(545));
        Game.Run(1);
        // One of the two missing lives is back, so the dialog stays open and counts towards the
        // other.
        Assert.Equal((1, true), (Missing, IsOpen<StaminaShopDialog>()));

        Game.Pass(TimeSpan.FromSeconds(player.GetStaminaRestoreNextTime()));
        Game.Run(1);
        Assert.False(IsOpen<StaminaShopDialog>());
    }
}
