/*
 * Buys from the store through the spied host and checks what is granted, reported, shown and kept
 * after a crash. A new game starts with a sale running, so amounts are the raised ones unless the
 * sale is ended first. Gold is credited as soon as a purchase completes, while the goods fly into
 * the bar afterwards; tests therefore read the gold at once but wait before checking the counter.
 * The remaining tests cover the pass card, ad removal and how the store closes.
 */
using Pelunor.Engine.Input;
using Pelunor.Game.Board;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Game.Platform.Purchases;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Store;
using Pelunor.Game.Screens.Store.Pass;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Store;

public sealed class ShopTests : StoreTest
{
    /// <summary>
    /// The sale adds half to each amount, rounded up: 75 becomes 112.5 and so 113, while 200
    /// becomes 300.
    /// </summary>
    [Theory]
    [InlineData(false, "", new[] { 75, 375, 900, 2000, 4000, 8000 }, new[] { 200, 600, 1400, 3000, 6000, 12000 })]
    [InlineData(true, "_Sale", new[] { 113, 563, 1350, 3000, 6000, 12000 }, new[] { 300, 900, 2100, 4500, 9000, 18000 })]
    public void Every_pack_and_bundle_is_granted_once_reported_and_kept(bool sale, string suffix, int[] packs, int[] bundles)
    {
        string[] names = ["Starter", "Orv", "Master", "Sensei", "Spirit", "Highness"];
        var props = Game.Amount(ItemType.Revoke);
        // Must happen before the store opens, so that its cards are offered at the normal amounts.
        if (!sale)
            LetSaleEnd();
        OpenStore();
        Press("More");

        for (var i = 0; i < packs.Length; i++)
        {
            AssertSells($"BuyGold{i}", packs[i], $"Coins_{packs[i]}");
            AssertSells($"BuyBundle{i}", bundles[i], $"{names[i]}_Bundle{suffix}");
        }

        var total = packs.Sum() + bundles.Sum();
        // Gives the goods time to fly in, since the counter reaches the total only after them.
        Game.Run(10);
        Assert.Equal(AmountPill.Format(total), TopPanel.Ins!.TxtGold.Text);
        Game.Crash();
        // The six bundles together bring 60 Revoke in either row, so the sale raises only the
        // gold.
        Assert.Equal((total, props + 60), (Game.Gold, Game.Amount(ItemType.Revoke)));
        // Some of the unlimited time has already run off during the purchases, so the hours left
        // are rounded up.
        Assert.Equal(118, Math.Ceiling(Client.Ins.Player.UnlimitStaminaLeftTime() / 3600.0));

        void AssertSells(string button, int gold, string stat)
        {
            var before = Game.Gold;
            Buy(button);
            Assert.Equal(before + gold, Game.Gold);
            // Events pile up over the purchases, so only the last two belong to this one; the
            // click must come before the finish.
            Assert.Equal([$"{stat}_Buy_Click", $"{stat}_Buy_Finish"], Events.Where(name => name.Contains("_Buy_")).TakeLast(2));
        }
    }

    [Fact]
    public void Cancel_changes_nothing_and_the_offer_can_be_bought_afterwards()
    {
        OpenStore();
        CancelBuying("BuyBundle0");

        Assert.Equal((0, false), (Game.Gold, Client.Ins.Player.IsUnlimitStaminaState()));
        Assert.DoesNotContain(Events, name => name.EndsWith("_Buy_Finish", StringComparison.Ordinal));
        // The same bundle must still be for sale after the cancelled attempt, and brings its sale
        // amount of 300.
        Assert.Equal(300, Buy("BuyBundle0").Gold);
    }

    [Fact]
    public void Further_clicks_order_nothing_and_a_payment_that_outlasts_the_store_is_granted()
    {
        var pay = HoldOrders();
        OpenStore();
        // While the first order is held, neither the same pack nor another may place one, and the
        // store can still be closed.
        Game.Click("BuyGold0").Click("BuyGold0").Click("BuyGold1").Click("Close").WaitWhile<ShopDialog>();
        Assert.Single(Host.CallsOf(HostOperation.Order));

        pay();

        Assert.Equal(["Coins_113_Buy_Click", "Coins_113_Buy_Finish"], Events.Where(name => name.Contains("_Buy_")));
        // The store is gone by now, so the gold has to appear on the main screen.
        Assert.Contains("113", Sight.Texts());
        Assert.Equal(113, Game.Crash().Gold);
    }

    [Fact]
    public void The_store_stays_open_until_the_goods_have_flown_in()
    {
        OpenStore();
        // Kept as a node because its Alpha is read later to tell whether closing is blocked.
        var close = Sight.Named("Close").Last();
        // Both ways of closing are tried while the goods are in flight, and neither may work.
        Buy("BuyGold0").Press(Key.Escape).ClickAt(close.WorldPosition).Run(1);
        Assert.True(IsOpen<ShopDialog>());
        Assert.True(close.Alpha < 1);

        Game.Run(3);
        Assert.Equal(1, close.Alpha);
        Game.Press(Key.Escape).WaitWhile<ShopDialog>();
        // The store's bar is removed on closing, and the main screen's own panel takes its place
        // again.
        Assert.Null(TopPanel.Ins);
        Assert.True(MainBoard.Ins!.TopPanel.Active);
    }

    [Fact]
    public void A_sale_ends_before_the_players_eyes_and_returns_after_its_pause()
    {
        // Leaves 90 seconds of the sale. Opening the store uses up a little, hence a countdown
        // that starts with "01:2".
        Game.Pass(TimeSpan.FromSeconds(Client.Ins.Player.GetPromotionLeftTime() - 90));
        OpenStore();
        Assert.Superset(new HashSet<string> { "Gold Sale!", "113", "+50%" }, Sight.Texts().ToHashSet());
        Assert.Contains(Sight.Texts(), text => text.StartsWith("01:2", StringComparison.Ordinal));
        Assert.DoesNotContain("Best offer", Sight.Texts());

        Game.Pass(TimeSpan.FromSeconds(90));
        // The open store has to switch to normal amounts by itself, without being opened again.
        Game.Frames(2);
        Assert.Superset(new HashSet<string> { "Store", "Best offer" }, Sight.Texts().ToHashSet());
        Assert.DoesNotContain("+50%", Sight.Texts());
        Assert.Equal(75, Buy("BuyGold0").Gold);

        // Gold adds up over the steps: after 71 hours a pack still brings 75, making 150; one hour
        // later the sale is back and brings 113, making 263.
        foreach (var (hours, gold) in new[] { (71, 150), (1, 263) })
        {
            Game.Pass(TimeSpan.FromHours(hours));
            Game.Restart();
            OpenStore();
            Assert.Equal(gold, Buy("BuyGold0").Gold);
        }
    }

    [Fact]
    public void The_pass_takes_the_small_packs_place_and_buying_it_leads_to_its_screen()
    {
        StartSeason(OrvPassState.Started);
        OpenStore();
        // While a season runs, the shortened list leaves these cards out, and More has to bring
        // them back.
        Assert.False(Sight.Has("BuyGold0") || Sight.Has("BuyBundle2") || Sight.Has("NoAds"));
        Press("More");
        Assert.True(Sight.Has("BuyGold0") && Sight.Has("BuyBundle2") && Sight.Has("NoAds"));

        Press("ActivatePass").WaitFor<OrvPassPurchaseDialog>().Run(0.6f);
        Buy("Buy").WaitFor<OrvPassDialog>();

        // The purchase must lead to the pass screen instead of back to the store.
        Assert.False(IsOpen<ShopDialog>());
        Game.Crash();
        Assert.True(Client.Ins.OrvPass.IsGrandPassUnlocked);
    }

    [Fact]
    public void After_the_season_the_pass_card_leads_straight_to_its_screen()
    {
        StartSeason(OrvPassState.End);
        OpenStore();
        Press("ActivatePass").WaitFor<OrvPassDialog>();
        Assert.False(IsOpen<ShopDialog>() || IsOpen<OrvPassPurchaseDialog>());
    }

    [Fact]
    public void Ad_removal_is_restored_only_once_bought_and_its_card_leaves_the_store()
    {
        OpenStore();
        Press("More");
        // Nothing has been bought yet, so Restore may only say so and must not remove the ads.
        Press("NoAds").Click("Restore").Click("Ok").WaitWhile<NothingToRestoreDialog>();
        CancelBuying("Buy");
        Assert.False(Client.Ins.Game.IsNoADS);

        Buy("Buy").Frames();
        Assert.True(IsOpen<ShopDialog>());
        Assert.False(IsOpen<RemoveAdsDialog>() || Sight.Has("NoAds"));
        Assert.Single(Events, "Remove_Ad_Buy_Finish");
        Game.Crash();
        Assert.True(Client.Ins.Game.IsNoADS);

        // Clears the flag but not the purchase, so Restore has something to find. The dialog is
        // opened directly, because its card has left the store.
        Client.Ins.Game.IsNoADS = false;
        RemoveAdsDialog.Show(Client.Ins.IAP.GetProducts(ProductType.RemoveAds)[0]);
        Game.Click("Restore").WaitWhile<RemoveAdsDialog>();
        Assert.True(Client.Ins.Game.IsNoADS);
    }

    [Fact]
    public void An_offer_without_a_product_says_so_and_orders_nothing()
    {
        // With no product to sell, Buy must show a message and never reach the host.
        RemoveAdsDialog.Show(null);
        Game.Click("Buy").Run(0.5f);

        Assert.Contains(Sight.Texts(), text => text.StartsWith("This offer", StringComparison.Ordinal));
        Assert.Empty(Host.CallsOf(HostOperation.Order));
    }

    [Fact]
    public void In_a_level_the_bar_goes_as_soon_as_the_store_starts_to_close()
    {
        GameBoard.Show(GameType.Normal);
        Game.Run(3);
        ShopDialog.Show();
        Game.Run(0.6f).Press(Key.Escape);

        // Checked right after Escape, while the store is still closing: the bar must already be
        // gone from over the board.
        Assert.True(IsOpen<ShopDialog>());
        Assert.False(IsOpen<TopPanel>());
    }

    /// <summary>
    /// Lets the main screen run for a second before changing the pass. ResetPass comes before the
    /// assignments so that the unlocked flag and the wanted state stand.
    /// </summary>
    private void StartSeason(OrvPassState state)
    {
        Game.Run(1);
        var pass = Client.Ins.OrvPass;
        pass.ResetPass();
        (pass.IsOrvPassUnlocked, pass.CurOrvPassState) = (true, state);
    }
}
