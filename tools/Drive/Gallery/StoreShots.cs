/*
 * Pictures the store, the ways that lead into it and the small dialogs about payment, lives, saved
 * gold and rating. Most shots start a plain new game through Of, while two start in a level
 * without gold, where the game itself sends the player to the store. Reach ends every shot with
 * the same short run, so that whatever was opened last has time to appear.
 */
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Widgets;
using Pelunor.Game;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Platform.Purchases;
using Pelunor.Game.Screens.Store;
using Pelunor.Headless;

namespace Pelunor.Drive.Gallery;

/// <summary>The store and the small dialogs around it.</summary>
public sealed class StoreShots : IShotSet
{
    /// <summary>
    /// The paying shot stops at the payment card, and the bought one confirms it to show what
    /// follows.
    /// </summary>
    public IEnumerable<Shot> Shots() =>
    [
        Of("store", game => Open(game, sale: false)),
        Of("store-sale", game => Open(game, sale: true)),
        Of("store-pass", game => OpenWithPass(game, bought: false)),
        Of("store-pass-bought", game => OpenWithPass(game, bought: true)),
        Of("store-bundles", game => Scroll(Open(game, sale: false), 0.36f)),
        Of("store-gold", game => Scroll(Open(game, sale: false), 1)),
        Of("store-gold-sale", game => Scroll(Open(game, sale: true), 0.82f)),
        Of("store-paying", game => Open(game, sale: false).Click("BuyGold1")),
        Of("store-bought", game => Open(game, sale: false).Click("BuyBundle1").Click("ConfirmPurchase")),
        Of("store-refill", _ =>
        {
            // Lives must be missing before the refill dialog has something to sell.
            Client.Ins.Player.ChangeStamina(-3);
            StaminaShopDialog.Show();
        }),
        Of("store-from-refill", game =>
        {
            Client.Ins.Player.ChangeStamina(-3);
            StaminaShopDialog.Show();
            game.Run(1).Click("Refill").Run(1);
        }),
        Shot.Of("store-from-prop", options => new LevelSituation { Gold = 0 }.Start(options), Reach(game =>
        {
            // Both the props and the gold have to be gone: with a prop left the click would use
            // it, and with gold it could be paid for.
            var props = Client.Ins.Bag[ItemType.Refresh];
            props.ChangeAmount(-props.Amount);
            game.Click("PropRefresh");
        })),
        Shot.Of("store-from-lose", options => new LevelSituation { Gold = 0 }.Lose(options), Reach(game => game.Click("Continue"))),
        Of("store-remove-ads", _ => RemoveAdsDialog.Show(Client.Ins.IAP.GetProducts(ProductType.RemoveAds)[0])),
        Of("store-purchase-failed", _ => PurchaseFailedDialog.Show()),
        Of("store-nothing-to-restore", _ => NothingToRestoreDialog.Show(null)),
        Of("store-nothing-to-restore-damaged", _ => NothingToRestoreDialog.Show("purchases.json.damaged-20261230-154200")),
        Of("store-payment-confirming", _ => PaymentConfirmingDialog.Show()),
        Reserve("empty", 0),
        Reserve("low", 120),
        Reserve("buyable", 340),
        Reserve("full", 480),
        Of("store-rating", _ => PraiseDialog.Show(false, null)),
        Of("store-rating-chosen", game =>
        {
            PraiseDialog.Show(false, null);
            game.Run(1).Click("Star4");
        }),
    ];

    private static Shot Of(string name, Action<TestGame> reach) => Shot.Of(name, options => TestGame.Start(options), Reach(reach));

    /// <summary>
    /// Wraps a shot's steps, so the 1.1 seconds come on top of what they run themselves: the rating
    /// with a star chosen runs 1 second before the click and 1.1 after it.
    /// </summary>
    private static Action<TestGame> Reach(Action<TestGame> reach) => game =>
    {
        reach(game);
        game.Run(1.1f);
    };

    /// <summary>
    /// The amount is set before the dialog is shown, so that it opens in the state the name tells.
    /// </summary>
    private static Shot Reserve(string state, int gold) => Of($"store-reserve-{state}", _ =>
    {
        Client.Ins.Game.Reserve.CurrentStoreGold = gold;
        GoldStoreDialog.Show(null);
    });

    // A new player's first hours are a sale.
    private static TestGame Open(TestGame game, bool sale)
    {
        // Passing the whole promotion ends the sale. The time must pass before the store is
        // opened, so that it is built with the normal offers.
        if (!sale)
            game.Pass(TimeSpan.FromSeconds(Client.Ins.Player.PROMOTION_DURATION));
        return game.Click("Gold").Run(1);
    }

    private static void OpenWithPass(TestGame game, bool bought)
    {
        var pass = Client.Ins.OrvPass;
        // Resets first, since the flags set below would otherwise be added to whatever the pass
        // held.
        pass.ResetPass();
        (pass.IsOrvPassUnlocked, pass.IsGrandPassUnlocked, pass.CurOrvPassState) = (true, bought, OrvPassState.Started);
        // The bought pass is pictured during the sale and the unbought one after it, so the two
        // shots also differ in the offers around the pass.
        Open(game, sale: bought);
    }

    /// <summary>
    /// Share is how far down the list the picture lies, from 0 at the top to 1 at the end.
    /// </summary>
    private static void Scroll(TestGame game, float share)
    {
        var cards = Sight.Find<ShopDialog>()!.Node.GetInChildren<ScrollView>().Single();
        // Goes to the end of the list, where More can be clicked.
        cards.NormalizedPosition = 0;
        game.Click("More");
        // Set after More, so the share applies to the list with all its cards. The position counts
        // from the bottom, hence the subtraction: a share of 0.36 gives 0.64, and 1 gives 0, the
        // very end.
        cards.NormalizedPosition = 1 - share;
    }
}
