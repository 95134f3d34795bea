/*
 * Decides what the robot buys, refuses or waits for in the store and its dialogs. AddTo registers
 * the handlers, which weigh gold, level and lives against a random draw and then click. Purchases
 * go through Splurges, while spending gold or waiting for a life goes through Chance or the clock.
 */
using Pelunor.Game;
using Pelunor.Game.Screens.Store;

namespace Pelunor.Drive.Play.Handlers;

/// <summary>The store, and the dialogs that sell or ask for something.</summary>
internal sealed class StoreHandlers(Robot robot)
{
    /// <summary>Until then the ads stay, so that a long run plays both with and without them.</summary>
    private const int AdsUntilLevel = 200;

    /// <summary>A player with more buys no gold, so that running short still happens.</summary>
    private const int PlentyOfGold = 300;

    public void AddTo(ScreenHandlers screens)
    {
        screens.On<ShopDialog>(Browse);
        screens.On<StaminaShopDialog>(GetLives);
        // Buy is considered only while some buy button is enabled.
        screens.On<GoldStoreDialog>(() => BuyOrClose(robot.All<BuyButton>().Any(buy => buy.Enabled) && robot.Splurges(0.2)));
        screens.On<RemoveAdsDialog>(() => BuyOrClose(robot.Game.Level > AdsUntilLevel && robot.Splurges(0.5)));
        screens.On<PurchaseFailedDialog>(() => robot.Click("Ok"));
        screens.On<PaymentConfirmingDialog>(() => robot.Click("Ok"));
        screens.On<PraiseDialog>(Rate);
    }

    /// <summary>
    /// Tries one thing per call, so the store may be handled several times before Close is drawn
    /// and the visit is counted. Gold purchases choose among the first three buy buttons only.
    /// </summary>
    private void Browse()
    {
        if (robot.Sees("More") && robot.Chance(0.3))
            robot.Click("More");
        else if (robot.Sees("NoAds") && robot.Chance(0.2))
            robot.Click("NoAds");
        else if (robot.Game.Gold < PlentyOfGold && robot.Splurges(0.2))
            robot.Click(robot.Pick([.. robot.All<BuyButton>().Take(3)]));
        else
            robot.Click("Close", Client.Ins.Player.IsPromotion ? "Store: visits in a sale" : "Store: visits");
    }

    /// <summary>
    /// With a life or unlimited stamina there is nothing to get. Otherwise the robot refills, or
    /// lets game time pass until the next life.
    /// </summary>
    private void GetLives()
    {
        var player = Client.Ins.Player;
        if (player.GetStamina() > 0 || player.IsUnlimitStaminaState())
        {
            robot.Close();
        }
        else if (robot.Chance(robot.Game.Gold >= StaminaShopDialog.Price ? 0.5 : 0.05))
        {
            // Without enough gold the click is made but not counted as a refill.
            robot.Click("Refill", robot.Game.Gold >= StaminaShopDialog.Price ? "Lives: refills" : null);
        }
        else
        {
            var wait = TimeSpan.FromSeconds(player.GetStaminaRestoreNextTime());
            // Passes just the time that the player module reports, then waits for the life to be
            // credited.
            robot.Game.Pass(wait);
            robot.Tally.Add("Lives: waits");
            // The cast drops the fraction, so a wait of 90 seconds adds 1 minute.
            robot.Tally.Add("Lives: minutes waited", (int)wait.TotalMinutes);
            robot.Await(() => player.GetStamina() > 0, "the next life");
        }
    }

    private void BuyOrClose(bool buys) => robot.Click(buys ? "Buy" : "Close");

    /// <summary>
    /// The stars must be clicked before Rate, which is skipped if that click fails.
    /// </summary>
    private void Rate()
    {
        if (robot.Chance(0.5))
            robot.Click("Later");
        else if (robot.Click($"Star{robot.Between(1, 5)}"))
            robot.Click("Rate", "Home: ratings");
    }
}
