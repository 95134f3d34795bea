using Pelunor.Drive.Service;
using Pelunor.Game;
using Pelunor.Game.Platform.Purchases;
using Pelunor.Headless;

namespace Pelunor.Drive.Tests.Service;

/// <summary>The service hears of a payment only from the purchase sheet, as a store would tell it, and never of a cancelled one.</summary>
public sealed class PurchaseSheetTests
{
    [Fact]
    public void A_cancelled_sheet_pays_nothing_and_the_next_purchase_is_handed_out_alone()
    {
        using var service = ServiceCommand.Open(0);
        using var game = TestGame.Start(service: service);
        var store = Client.Ins.IAP;
        var product = store.GetProducts(ProductType.PromotionGold)[0];
        var (gold, told) = (game.Gold, new List<string>());

        foreach (var button in (string[])["CancelPurchase", "ConfirmPurchase"])
        {
            Assert.True(store.Buy(product, goods => told.Add(goods == null ? "failed" : "paid")));
            game.Click(button).WaitUntil(() => !store.IsBuying, "the purchase to end").Run(1);
        }

        Assert.Equal(["failed", "paid"], told);
        Assert.Single(service.HandedOut);
        Assert.Equal(113, game.Gold - gold);
    }
}
