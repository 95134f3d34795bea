using Pelunor.Drive;
using Pelunor.Drive.Service;
using Pelunor.Engine.Storage;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Purchases;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Store;
using Pelunor.Game.Screens.Store.Pass;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Platform;

/// <summary>
/// Every kind of purchase, with its payment landing at every moment at which one can: each is credited once, to what it
/// was bought for, and the player is never told of a failure while it may still land.
/// </summary>
public sealed class PaymentSweepTests
{
    /// <summary>The moments, each as the steps that bring its payment in then.</summary>
    private static readonly Dictionary<string, Action<PaymentSweep>> Moments = new()
    {
        ["before the reply"] = sweep => sweep.Buy().Landed(),
        ["when nothing was paid"] = sweep => sweep.Buy(pays: false).Until(() => sweep.Told.Count > 0, "the outcome"),
        ["before the host answers"] = sweep =>
        {
            sweep.Service.PaysOnCreation = true;
            sweep.Buy(whileOpen: () =>
            {
                sweep.Until(() => sweep.Service.Unpaid == 1, "the order");
                Client.Ins.Native.OnEvent(Defines.IAPResultEvent, "");
                sweep.Landed();
            }).Until(() => sweep.Told.Count > 0, "the outcome");
        },
        ["after a time-out"] = sweep => sweep.Then(Reply.Holds).Buy().OutlastTimeOut().Landed(),
        ["after the service failed"] = sweep => sweep.Then(Reply.Fails).Buy().Until(() => sweep.Told.Count > 0, "told").Landed(),
        ["after a dropped connection"] = sweep => sweep.Then(Reply.Drops, Reply.Drops).Buy().Landed(),
        ["after a restart"] = sweep =>
            sweep.Then(Reply.Holds).Buy().Until(() => sweep.Service.Held == 1, "the request to be held").Crash().Landed(),
        ["while a start collects"] = sweep =>
        {
            sweep.Crash(Reply.Holds).Until(() => sweep.Service.Held == 1, "the start's request to be held");
            sweep.Buy().Until(() => sweep.Service.Unpaid == 1, "the payment");
            sweep.Service.Release();
            sweep.Landed().Until(() => sweep.Told.Count > 0, "the outcome");
        },
        ["while the store is up"] = sweep =>
        {
            sweep.Then(Reply.Holds).Buy().OutlastTimeOut();
            ShopDialog.Show();
            sweep.Game.WaitFor<ShopDialog>();
            sweep.Landed();
        },
        ["after Claim all"] = sweep =>
            sweep.EndSeason().Then(Reply.Holds).Buy().OutlastTimeOut().AskAboutRewards().ClaimAll().Landed(),
        ["after Give up"] = sweep =>
        {
            sweep.EndSeason().Then(Reply.Holds, Reply.Fails, Reply.Fails, Reply.Fails, Reply.Fails).Buy().OutlastTimeOut();
            sweep.AskAboutRewards().Game.Click("GiveUp").WaitFor<OrvPassStartDialog>();
            sweep.Crash().Landed();
        },
        ["after the last offer's close"] = sweep =>
        {
            Client.Ins.SaveTogether(Client.Ins.OrvPass.GetAllUnReceivedReward);
            sweep.FreeClaimed = true;
            sweep.EndSeason().Then(Reply.Holds).Buy().OutlastTimeOut();
            if (Sight.Find<OrvPassDialog>() is null)
                sweep.Game.Click("Pass").WaitFor<OrvPassDialog>();
            sweep.Game.Click("Close").WaitFor<OrvPassEndPurchaseDialog>().Click("Close");
            sweep.Landed();
        },
        ["after a restart, then Claim all"] = sweep =>
        {
            sweep.EndSeason().Then(Reply.Holds).Buy().Until(() => sweep.Service.Held == 1, "the request to be held");
            sweep.Crash(Reply.Holds).Until(() => sweep.Service.Held == 1, "the start's request to be held");
            sweep.AskAboutRewards().ClaimAll().Game.Run(1);
            sweep.Service.Release();
            sweep.Landed().Game.Run(1);
            if (Sight.Find<OrvPassGiveUpRewardDialog>() is { })
                sweep.ClaimAll();
            else if (Sight.Find<WaitingDialog>() is null && Client.Ins.OrvPass.HasRewardsWaiting)
                sweep.AskAboutRewards().ClaimAll();
        },
        ["after a restart, then Give up"] = sweep =>
        {
            sweep.EndSeason().Then(Reply.Holds).Buy().Until(() => sweep.Service.Held == 1, "the request to be held");
            sweep.Crash(Reply.Holds).Until(() => sweep.Service.Held == 1, "the start's request to be held");
            sweep.AskAboutRewards().Game.Click("GiveUp").Run(1);
            sweep.Service.Release();
            sweep.Landed().Game.Run(1);
        },
        ["after a restart, while the home page winds the season up"] = sweep =>
        {
            sweep.EndSeason().Then(Reply.Holds).Buy().Until(() => sweep.Service.Held == 1, "the request to be held");
            sweep.Crash(Reply.Holds).Until(() => sweep.Service.Held == 1, "the start's request to be held");
            sweep.Game.WaitFor<OrvPassDialog>();
            sweep.Service.Release();
            sweep.Landed();
        },
    };

    [Fact]
    public void A_pass_is_ordered_only_once_the_save_on_the_disk_says_what_it_is_for()
    {
        var orders = 0;
        using var sweep = new PaymentSweep(Sold.All.Single(sold => sold.Offer == PassOffer.InSeason));
        var plan = sweep.Service.Plan;
        sweep.Service.Plan = action =>
        {
            if (action == StandInService.CreateOrder)
                Interlocked.Increment(ref orders);
            return plan(action);
        };

        sweep.Game.WaitsForWrites = false;
        using (var held = new HeldWrite(WriteStep.Rename, SaveFile.Name))
        {
            var store = Client.Ins.IAP;
            Assert.True(store.Buy(store.GetProducts(ProductType.OrvPass)[0], null, offer: PassOffer.InSeason));
            held.WaitUntilHeld();
            sweep.Game.Frames(10);
            Assert.Equal(0, Volatile.Read(ref orders));
        }

        sweep.Game.WaitsForWrites = true;
        sweep.Game.WaitUntil(() => Volatile.Read(ref orders) == 1, "the order");
    }

    [Fact]
    public void A_product_list_that_could_not_be_read_is_read_again_when_an_offer_is_shown()
    {
        using var service = new StandInService();
        var list = Reply.Fails;
        service.Plan = action => action == StandInService.GetList ? list : Reply.Answers;
        using var game = TestGame.Start(service: service);
        Assert.Empty(Client.Ins.IAP.Products);

        list = Reply.Holds;
        ShopDialog.Show();
        game.WaitFor<ShopDialog>().WaitUntil(() => service.Held == 1);
        var buy = (BuyButton)Sight.Named("BuyGold0").Single();
        Assert.True(buy.IsWaiting);

        service.Release();
        game.WaitUntil(() => buy.Product != null);
        Assert.Equal(("$0.99", false), (buy.Text, buy.IsWaiting));
    }

    /// <summary>A request of the run before that the service still held would pass for the new run's, and could take its payment.</summary>
    [Fact]
    public void A_new_run_begins_once_the_service_has_heard_that_the_requests_of_the_last_ended_with_it()
    {
        using var sweep = new PaymentSweep(Sold.All[0]);
        sweep.Then(Reply.Holds).Buy().Until(() => sweep.Service.Held == 1, "the request to be held");

        sweep.Game.Launch();

        Assert.Equal(0, sweep.Service.Held);
    }

    public static TheoryData<string> Kinds => [.. Sold.All.Select(sold => sold.Name)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_payment_is_credited_once_to_what_it_was_bought_for_whenever_it_lands(string kind)
    {
        var faults = new List<string>();
        foreach (var (moment, land) in Moments)
        {
            using var sweep = new PaymentSweep(Sold.All.Single(sold => sold.Name == kind));
            try
            {
                land(sweep);
                sweep.Check(moment);
            }
            catch (Exception failure) when (failure is GameFailure or Xunit.Sdk.XunitException)
            {
                faults.Add($"{moment}: {failure.Message.ReplaceLineEndings(" ")[..Math.Min(failure.Message.Length, 240)]}");
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
