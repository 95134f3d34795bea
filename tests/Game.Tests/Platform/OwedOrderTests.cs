using Pelunor.Drive.Service;
using Pelunor.Engine.Storage;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Platform.Purchases;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Platform;

public sealed class OwedOrderTests
{
    private const string LandedNote = "Your payment is confirmed";

    /// <summary>
    /// A run that ended with the sheet open, Buy never pressed, owes nothing once the service's first answer lacks its goods;
    /// one whose payment the service has is credited with its note.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_order_whose_sheet_was_open_at_a_kill_owes_nothing_unless_its_goods_come(bool isPaid)
    {
        using var sweep = new PaymentSweep(Sold.All.Single(sold => sold.Kind == ProductType.PromotionGold));
        sweep.Service.PaysOnCreation = isPaid;
        Assert.True(sweep.Order());
        sweep.Until(() => Sight.Find<Desktop.Host.Cards.PurchaseSheet>() != null, "the sheet");

        sweep.Crash(Reply.Holds).Until(() => sweep.Service.Held == 1, "the start's request");
        var store = Client.Ins.IAP;
        var product = store.GetProducts(sweep.Sold.Kind)[0];
        Assert.True(store.IsOwed(product), "Not owed while the start's request is out.");
        sweep.Service.Release();
        sweep.Game.WaitUntil(() => !store.IsOwed(product), "the order to be settled").Run(1);

        Assert.Equal(isPaid, Sight.Texts().Any(text => text.StartsWith(LandedNote, StringComparison.Ordinal)));
        sweep.Paid = isPaid ? 1 : 0;
        sweep.Check(isPaid ? "paid on a sheet left open" : "on a sheet left open");
        Assert.True(sweep.Order(), "The product could not be bought again.");
    }

    /// <summary>An order that the save can't note is not sent: paid, a kill would lose it. The player hears why.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_saves_fail_nothing_is_ordered_and_the_player_hears_why(bool isFailingBefore)
    {
        using var sweep = new PaymentSweep(Sold.All.Single(sold => sold.Kind == ProductType.PromotionGold));
        var orders = PaymentSweepTests.CountOrders(sweep.Service);
        sweep.Game.ExpectError("Disk full");
        AtomicFile.BeforeStep = (_, path) =>
        {
            if (Path.GetFileName(path) == SaveFile.Name)
                throw new IOException("Disk full");
        };
        try
        {
            if (isFailingBefore)
            {
                Client.Ins.Save();
                sweep.Game.Run(1);
            }

            Assert.True(sweep.Order());
            sweep.Until(() => sweep.Told.Count > 0, "the outcome").Game.Run(1);
        }
        finally
        {
            AtomicFile.BeforeStep = null;
        }

        Assert.Equal(["failed"], sweep.Told);
        Assert.Equal(0, orders());
        Assert.Contains(Sight.Texts(), text => text.ReplaceLineEndings("").StartsWith("Nothing can be bought while", StringComparison.Ordinal));
        Assert.False(Client.Ins.IAP.IsBuying);
    }

    /// <summary>
    /// An order that the service never paid stops keeping its product from being sold once its day is over, in every later
    /// start alike: a pass that was for sale in one start and owed again in the next took a second payment for one season.
    /// </summary>
    [Theory]
    [InlineData("gold pack")]
    [InlineData("in-season pass")]
    public void An_order_never_paid_is_for_sale_again_after_its_day_in_every_start_after(string kind)
    {
        using var sweep = new PaymentSweep(Sold.All.Single(sold => sold.Name == kind));
        sweep.Service.HearsPayments = false;
        sweep.Then(Reply.Holds).Buy().OutlastTimeOut();
        var starts = new List<string>();

        foreach (var (days, restarts) in new[] { (0, 1), (1, 3), (1, 2) })
        {
            sweep.Game.Pass(TimeSpan.FromDays(days) + TimeSpan.FromMinutes(days));
            for (var start = 0; start < restarts; start++)
            {
                sweep.Crash();
                var store = Client.Ins.IAP;
                starts.Add(store.IsOwed(store.GetProducts(sweep.Sold.Kind)[0]) ? "owed" : "for sale");
            }
        }

        Assert.Equal(["owed", "for sale", "for sale", "for sale", "for sale", "for sale"], starts);
        Assert.Empty(Client.Ins.OrvPass.Payments);
        Assert.True(sweep.Order(), "The product could not be bought again.");
    }
}
