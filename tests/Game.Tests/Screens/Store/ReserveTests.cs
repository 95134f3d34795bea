/*
 * Covers the gold reserve: when it can be bought, and how its gold reaches the player even if the
 * payment outlasts the dialog. Open fills the reserve and shows the dialog, with _closings
 * counting its callback. Buying must empty the reserve and add its gold in one go, which the tests
 * confirm after a crash or on the screen's counter.
 */
using Pelunor.Engine.Input;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Rewards;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Game.Platform.Purchases;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Store;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Store;

public sealed class ReserveTests : StoreTest
{
    private int _closings;

    private static GoldReserve Reserve => Client.Ins.Game.Reserve;

    private static string GoldCounter => Sight.Named("Gold").OfType<AmountPill>().Single().Label.Text;

    [Theory]
    [InlineData(320, "Take the gold now")]
    [InlineData(480, "The reserve is full")]
    public void Buying_moves_all_of_the_reserve_into_the_bag_for_good(int stored, string introduction)
    {
        Open(stored);
        Assert.Contains(Sight.Texts(), text => text.StartsWith(introduction, StringComparison.Ordinal));
        // A cancelled payment comes first, to show that it leaves the reserve untouched and the
        // offer still for sale.
        CancelBuying("Buy");
        Assert.Equal((0, stored), (Game.Gold, Reserve.CurrentStoreGold));

        // The dialog closes before the gold has flown in, so the test also waits until the main
        // screen is idle and shows the amount.
        Buy("Buy").WaitWhile<GoldStoreDialog>().WaitUntil(() => MainBoard.IsIdle && Sight.Texts().Contains($"{stored}"));

        Assert.Equal(1, _closings);
        Assert.Single(Events, "Gold_Reserve_Buy_Finish");
        Assert.Equal((stored, 0, false), (Game.Crash().Gold, Reserve.CurrentStoreGold, Reserve.isHaveFullProp));
    }

    [Fact]
    public void Bought_from_the_offer_at_launch_it_lets_the_main_screen_go_on()
    {
        Reserve.CurrentStoreGold = 400;
        Game.Restart().WaitFor<GoldStoreDialog>().Run(1);
        Buy("Buy").WaitWhile<GoldStoreDialog>();

        // The store can only be opened if the main screen has carried on after the launch offer.
        OpenStore();
        Assert.Equal("400", TopPanel.Ins!.TxtGold.Text);
    }

    [Fact]
    public void Below_320_it_is_not_for_sale()
    {
        // 319 is one below the smallest amount for sale, so pressing Buy must place no order.
        Open(319);
        Game.ClickAt(Sight.Named("Buy").Single().WorldPosition).Press(Key.Escape).WaitWhile<GoldStoreDialog>();

        Assert.Empty(Host.CallsOf(HostOperation.Order));
        Assert.Equal(1, _closings);
    }

    [Fact]
    public void A_payment_that_outlasts_the_dialog_brings_the_reserve_and_whatever_came_with_it()
    {
        var (pay, props) = (HoldOrders(), Game.Amount(ItemType.Revoke));
        var store = Client.Ins.IAP;
        // Adds the first bundle's goods to the reserve's product: 400 from the reserve plus the
        // bundle's 200 without sale bonus makes 600, along with one Revoke.
        store.GetProducts(ProductType.GoldReserve)[0].Goods.AddRange(store.GetProducts(ProductType.Bundle)[0].Goods);
        Open(400);
        Game.Click("Buy").Click("Close").WaitWhile<GoldStoreDialog>();

        pay();

        Assert.Equal((600, props + 1, 0), (Game.Crash().Gold, Game.Amount(ItemType.Revoke), Reserve.CurrentStoreGold));
    }

    [Fact]
    public void A_payment_that_lands_after_the_dialog_has_closed_shows_at_once_and_flies_in_nowhere_later()
    {
        var pay = HoldOrders();
        Open(400);
        // Settling before the payment means no closing dialog is left to show the gold, unlike in
        // the test above.
        Game.Click("Buy").Click("Close").WaitWhile<GoldStoreDialog>().Settle();

        pay();
        Game.Settle();

        // A reward still queued here would fly in later on some other screen, although its gold is
        // already counted.
        Assert.Empty(Client.Ins.Game.RewardList);
        Assert.Equal(("400", 400), (GoldCounter, Game.Gold));
        Assert.Single(Events, "Gold_Reserve_Buy_Finish");
    }

    /// <summary>
    /// Sets the reserve and its full mark directly, so a test can start from any amount without
    /// earning it in levels.
    /// </summary>
    private void Open(int stored)
    {
        (Reserve.CurrentStoreGold, Reserve.isHaveFullProp) = (stored, true);
        GoldStoreDialog.Show(() => _closings++);
        Game.Run(1);
    }
}
