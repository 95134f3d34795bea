using Pelunor.Drive.Service;

namespace Pelunor.Game.Tests.Platform;

public sealed class OrderDayTests
{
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
            sweep.Game.ShiftClock(TimeSpan.FromDays(days) + TimeSpan.FromMinutes(days));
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
