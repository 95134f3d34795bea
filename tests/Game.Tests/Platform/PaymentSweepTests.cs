/*
 * Drives purchases in a headless game against StandInService and checks when their payments are
 * credited, what the player is told and which orders stay owed. The theories over Kinds go through
 * Sweep, which gives each entry of Moments or Kills a fresh PaymentSweep, runs its steps and then
 * calls Check; the other tests script one situation by hand. Timing is controlled by replies
 * queued with Then or Crash, which requests for paid goods take in order; once the queue is empty
 * they are answered. So a step queues its replies before the request they are meant for, and waits
 * until that request is held before it goes on.
 */
using Pelunor.Drive;
using Pelunor.Drive.Scenarios;
using Pelunor.Drive.Service;
using Pelunor.Engine;
using Pelunor.Engine.Storage;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Http;
using Pelunor.Game.Platform.Purchases;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Home;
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
            // The service must know this before it creates the order. Buy runs whileOpen between
            // Order and the click on ConfirmPurchase, so the goods are handed out before that
            // click happens.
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
            // Waiting for the held request makes sure that the start has taken the single Holds.
            // Were the purchase made sooner, its own request could take that reply and the roles
            // would be swapped.
            sweep.Crash(Reply.Holds).Until(() => sweep.Service.Held == 1, "the start's request to be held");
            sweep.Buy().Until(() => sweep.Service.Unpaid == 1, "the payment");
            sweep.Service.Release();
            sweep.Landed().Until(() => sweep.Told.Count > 0, "the outcome");
        },
        ["when bought again while it is confirmed"] = sweep =>
        {
            // BuyAgain goes on whether or not the store accepts the second order. The exact list
            // below shows that the second press told the player nothing, and Check fails if a
            // second payment was handed out, because Paid is still 1.
            sweep.Then(Reply.Holds).Buy().OutlastTimeOut().BuyAgain().Landed().Until(() => sweep.Told.Count > 1, "the landing");
            Assert.Equal(["confirming", "paid"], sweep.Told);
        },
        ["when its goods came before the sheet was cancelled"] = sweep =>
        {
            sweep.Crash(Reply.Holds).Until(() => sweep.Service.Held == 1, "the start's request to be held");
            sweep.Buy(pays: false, whileOpen: () => sweep.PaidWhileOpen()).Until(() => sweep.Told.Count > 0, "the outcome");
            // Buy set Paid to 0 because its sheet was cancelled, yet the order had been paid on
            // creation and its goods handed out. Check compares Paid with the handed out payments,
            // so it is put back to 1, and only after Buy.
            sweep.Paid = 1;
            Assert.Equal(["paid"], sweep.Told);
        },
        ["when its goods came before its own request timed out"] = sweep =>
        {
            // The first Holds is for the start's request, the second for the purchase's own, so
            // that the goods can come only through the first when PaidWhileOpen releases it.
            sweep.Crash(Reply.Holds, Reply.Holds).Until(() => sweep.Service.Held == 1, "the start's request to be held");
            sweep.Buy(whileOpen: () => sweep.PaidWhileOpen()).Until(() => sweep.Told.Count > 0, "the outcome");
            // The player has been told by now. Running through a whole time-out gives the
            // purchase's own request the chance to add a second outcome, which the exact list
            // would show.
            sweep.Game.Run(HttpManager.DEFAUT_TIMEOUT);
            Assert.Equal(["paid"], sweep.Told);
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
            // The first Holds is outlasted by the purchase's own request, and the four Fails keep
            // repeated asks from landing while the dialogs are clicked through. Crash then clears
            // what is left of the queue, so the next run's request is answered.
            sweep.EndSeason().Then(Reply.Holds, Reply.Fails, Reply.Fails, Reply.Fails, Reply.Fails).Buy().OutlastTimeOut();
            sweep.AskAboutRewards().Game.Click("GiveUp").WaitFor<OrvPassStartDialog>();
            sweep.Crash().Landed();
        },
        ["after the last offer's close"] = sweep =>
        {
            // Claims the free rewards while the season still runs. With nothing left to claim,
            // closing the pass leads to OrvPassEndPurchaseDialog instead of the question about
            // waiting rewards.
            Client.Ins.SaveTogether(Client.Ins.OrvPass.GetAllUnReceivedReward);
            // The claim added gold after the constructor had noted the balance. Check counts the
            // free track's gold for the levels reached only when this flag is set.
            sweep.FreeClaimed = true;
            sweep.EndSeason().Then(Reply.Holds).Buy().OutlastTimeOut();
            // EndSeason returns either with the pass dialog open or with the main screen idle, so
            // the button is pressed only in the second case.
            if (Sight.Find<OrvPassDialog>() is null)
                sweep.Game.Click("Pass").WaitFor<OrvPassDialog>();
            sweep.Game.Click("Close").WaitFor<OrvPassEndPurchaseDialog>().Click("Close");
            sweep.Landed();
        },
        ["after a restart, then Claim all"] = sweep =>
        {
            sweep.EndSeason().Then(Reply.Holds).Buy().Until(() => sweep.Service.Held == 1, "the request to be held");
            sweep.Crash(Reply.Holds).Until(() => sweep.Service.Held == 1, "the start's request to be held");
            // The claim is made while the start's request is still held, so the payment arrives
            // when the free rewards are already gone and can only add those of the paid track.
            sweep.AskAboutRewards().ClaimAll().Game.Run(1);
            sweep.Service.Release();
            sweep.Landed().Game.Run(1);
            // The late payment can leave different screens. If the question is already open, it is
            // answered; if no dialog is waiting and rewards are, the question is opened first.
            // Otherwise nothing is clicked, and Check claims what an unlocked pass still holds.
            if (Sight.Find<OrvPassGiveUpRewardDialog>() is { })
                sweep.ClaimAll();
            else if (Sight.Find<WaitingDialog>() is null && Client.Ins.OrvPass.HasRewardsWaiting)
                sweep.AskAboutRewards().ClaimAll();
        },
        ["after a restart, then Give up"] = sweep =>
        {
            sweep.EndSeason().Then(Reply.Holds).Buy().Until(() => sweep.Service.Held == 1, "the request to be held");
            sweep.Crash(Reply.Holds).Until(() => sweep.Service.Held == 1, "the start's request to be held");
            // Giving up comes before the release, so the payment lands for a season whose rewards
            // the player has already declined.
            sweep.AskAboutRewards().Game.Click("GiveUp").Run(1);
            sweep.Service.Release();
            sweep.Landed().Game.Run(1);
        },
        ["after a restart, while the home page winds the season up"] = sweep =>
        {
            sweep.EndSeason().Then(Reply.Holds).Buy().Until(() => sweep.Service.Held == 1, "the request to be held");
            sweep.Crash(Reply.Holds).Until(() => sweep.Service.Held == 1, "the start's request to be held");
            // The dialog is waited for without a click, since the home page opens it by itself
            // after the start. Releasing only then makes the payment land while that dialog is up.
            sweep.Game.WaitFor<OrvPassDialog>();
            sweep.Service.Release();
            sweep.Landed();
        },
    };

    /// <summary>The moments after an order at which a run can end, each as the steps that bring it there.</summary>
    private static readonly Dictionary<string, Action<PaymentSweep>> Kills = new()
    {
        ["while the sheet is open"] = sweep =>
        {
            // Order is called instead of Buy, so neither button of the sheet is clicked before the
            // run ends. Paying on creation still leaves a payment that the next run can collect.
            sweep.Service.PaysOnCreation = true;
            Assert.True(sweep.Order());
            sweep.Until(() => sweep.Service.Unpaid == 1, "the order");
        },
        ["while its goods are held"] = sweep =>
            sweep.Then(Reply.Holds).Buy().Until(() => sweep.Service.Held == 1, "the request to be held"),
        ["while it is being confirmed"] = sweep => sweep.Then(Reply.Holds).Buy().OutlastTimeOut(),
        ["after its goods came"] = sweep => sweep.Buy().Landed().Until(() => sweep.Told.Count > 0, "the outcome"),
    };

    /// <summary>
    /// Only the beginning of the note, so it has to be compared with StartsWith; a comparison with
    /// the whole text would miss it.
    /// </summary>
    private const string LandedNote = "Your payment is confirmed";

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_order_of_a_run_that_was_killed_is_owed_in_the_next_until_it_lands_and_is_not_made_again(string kind) =>
        Sweep(kind, Kills, (sweep, kill) =>
        {
            // Counting starts before the kill and goes on in the next run, because the service
            // outlives the crash. The total of 1 at the end therefore covers both runs.
            var orders = CountOrders(sweep.Service);
            kill(sweep);
            var landed = sweep.Service.HandedOut.Count > 0;
            // Holding the start's request freezes the debt, so that IsOwed and the refused second
            // order can be checked before the payment settles it.
            sweep.Crash(Reply.Holds).Until(() => sweep.Service.Held == 1, "the start's request to be held");
            var store = Client.Ins.IAP;
            var product = store.GetProducts(sweep.Sold.Kind)[0];
            // Exactly one of the two must hold. Killed while its goods were held, landed is false
            // and the product must be owed; killed after its goods came, landed is true and it
            // must not be.
            Assert.True(store.IsOwed(product) != landed, $"owed: {store.IsOwed(product)}");
            if (!landed)
            {
                Assert.False(sweep.Order(), "a second order");
                sweep.Service.Release();
                sweep.Landed().Until(() => Sight.Texts().Any(text => text.StartsWith(LandedNote, StringComparison.Ordinal)), "the note");
                Assert.False(store.IsOwed(product), "owed once it landed");
            }

            Assert.Equal(1, orders());
        });

    [Fact]
    public void A_payment_owed_is_asked_for_at_most_a_minute_apart_until_it_lands_and_the_player_is_told()
    {
        using var sweep = new PaymentSweep(Sold.All[0]);
        // Thirteen replies are queued. Buy and OutlastTimeOut use up the first Holds, which leaves
        // 12 that bring no goods (6 Fails, 2 Holds, 4 Fails) before an ask is answered. That is
        // where the lower bound of 12 asks below comes from.
        sweep.Then([Reply.Holds, .. Enumerable.Repeat(Reply.Fails, 6), Reply.Holds, Reply.Holds, .. Enumerable.Repeat(Reply.Fails, 4)]).Buy().OutlastTimeOut();
        var asked = new List<TimeSpan>();
        var plan = sweep.Service.Plan;
        sweep.Service.Plan = action =>
        {
            if (action == StandInService.PayResult)
            {
                // The service may call the plan on another thread while the test runs, so the list
                // is written, and later copied, under the same lock.
                lock (asked)
                    asked.Add(Clock.WallUtcNow - DateTimeOffset.UnixEpoch);
            }

            return plan(action);
        };

        // Twelve asks up to a minute apart need far more than the 90 that Until allows, so this
        // wait sets its own limit.
        sweep.Game.WaitUntil(() => sweep.Told.Count > 1, "the landing", 20 * 60);

        List<TimeSpan> times;
        lock (asked)
            times = [.. asked];
        Assert.Equal(["confirming", "paid"], sweep.Told);
        Assert.True(times.Count >= 12, $"asked {times.Count} times");
        // Pairs each ask with the one after it: asks at 0, 40 and 100 seconds give gaps of 40 and
        // 60, which pass, while a gap of 62 would fail. The 61 leaves one second of slack over the
        // minute.
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.True(pair.Second - pair.First <= TimeSpan.FromSeconds(61), $"{pair.Second - pair.First} apart"));
        sweep.Check("after a long wait");
    }

    [Fact]
    public void Goods_of_an_order_owed_from_the_run_before_settle_that_order_and_not_the_purchase_being_confirmed()
    {
        using var sweep = new PaymentSweep(Sold.All.Single(sold => sold.Kind == ProductType.Gold));
        var orders = CountOrders(sweep.Service);
        // The gold is ordered but its sheet is left alone, so the crash leaves an order that
        // nobody has paid yet. It is paid by hand further down, while the bundle is being
        // confirmed.
        Assert.True(sweep.Order());
        sweep.Until(() => orders() == 1, "the order").Game.Run(1);
        sweep.Crash();
        var store = Client.Ins.IAP;
        var (gold, bundle) = (store.GetProducts(ProductType.Gold)[0], store.GetProducts(ProductType.Bundle)[0]);
        var told = new List<string>();

        sweep.Service.HearsPayments = false;
        sweep.Then(Reply.Holds);
        Assert.True(store.Buy(bundle, goods => told.Add($"{goods}"), () => told.Add("confirming")));
        sweep.Game.Click("ConfirmPurchase");
        sweep.Game.Run(HttpManager.DEFAUT_TIMEOUT);
        sweep.Until(() => told.Count > 0, "the bundle to be confirmed");
        sweep.Service.Pay("S1");
        sweep.Landed().Until(() => !store.IsOwed(gold), "the gold to land");
        Assert.Contains(Sight.Texts(), text => text.StartsWith(LandedNote, StringComparison.Ordinal));
        // One more time-out passes after the gold has landed. If its goods had been taken for the
        // bundle's, the bundle would have been told of them or would no longer be owed.
        sweep.Game.Run(HttpManager.DEFAUT_TIMEOUT);

        Assert.Equal(["confirming"], told);
        Assert.True(store.IsOwed(bundle));
    }

    /// <summary>
    /// Goods that a request of the start brings end the purchase that they are for at once, whether they came while its
    /// sheet was open or after its host answered, though its own request is held.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Goods_that_came_with_the_starts_request_end_the_purchase_at_once(bool whileOpen)
    {
        using var sweep = new PaymentSweep(Sold.All[0]);
        // Two replies are held: the start's request and the purchase's own. Release may let both
        // go, but the start's was asked first.
        sweep.Crash(Reply.Holds, Reply.Holds).Until(() => sweep.Service.Held == 1, "the start's request to be held");
        sweep.Buy(whileOpen: whileOpen ? () => sweep.Service.PaysOnCreation = true : null);
        sweep.Until(() => sweep.Service.Unpaid == 1, "the payment").Game.Run(1);

        sweep.Service.Release();
        // The limit of 3, instead of the 90 of Until, is what checks that the purchase ends at
        // once.
        sweep.Game.WaitUntil(() => sweep.Told.Count > 0, "the outcome", 3);

        Assert.Equal(["paid"], sweep.Told);
        sweep.Check(whileOpen ? "while the sheet was open" : "after the host answered");
    }

    [Fact]
    public void A_pass_owed_from_a_season_that_ended_meanwhile_says_that_its_rewards_went_into_the_bag()
    {
        using var sweep = new PaymentSweep(Sold.All.Single(sold => sold.Offer == PassOffer.InSeason));
        sweep.Then(Reply.Holds).Buy().Until(() => sweep.Service.Held == 1, "the request to be held");
        // The eight Fails keep the payment from landing while the season is ended, its rewards
        // given up and the next season's start dialog reached. The payment then has to find its
        // way to a season that is over.
        sweep.Crash([.. Enumerable.Repeat(Reply.Fails, 8)]).Game.Run(1);
        sweep.EndSeason().AskAboutRewards().Game.Click("GiveUp").WaitFor<OrvPassStartDialog>();
        Assert.True(Client.Ins.IAP.IsOwed(Client.Ins.IAP.GetProducts(ProductType.OrvPass)[0]));

        sweep.Game.WaitUntil(() => Sight.Texts().Any(text => text.StartsWith(LandedNote, StringComparison.Ordinal)), "the note", 600);

        // The shown text can contain line breaks, which are taken out so that the phrase is found
        // even where it wraps.
        Assert.Contains(Sight.Texts(), text => text.Replace("\r\n", "", StringComparison.Ordinal).Contains("season's pass rewards have been added", StringComparison.Ordinal));
        // The payment counts as a purchase but must not unlock the season that has begun since.
        Assert.False(Client.Ins.OrvPass.IsGrandPassUnlocked);
        Assert.Equal(1, Client.Ins.OrvPass.GrandPassBuyTimes);
    }

    [Fact]
    public void Notes_of_payments_that_land_in_one_answer_show_one_after_the_other()
    {
        using var sweep = new PaymentSweep(Sold.All.Single(sold => sold.Kind == ProductType.Gold));
        sweep.Then(Reply.Holds).Buy().OutlastTimeOut();
        var store = Client.Ins.IAP;
        // Both payments have to stay outstanding until the crash, so the next two requests for
        // goods are held too. The start's single request then brings both in one answer.
        sweep.Then(Reply.Holds, Reply.Holds);
        Assert.True(store.Buy(store.GetProducts(ProductType.Bundle)[0], null));
        sweep.Game.Click("ConfirmPurchase").Run(HttpManager.DEFAUT_TIMEOUT);
        sweep.Crash(Reply.Holds).Until(() => sweep.Service.Held == 1, "the start's request to be held");

        sweep.Service.Release();
        var showings = 0;
        var wasShown = false;
        for (var frame = 0; frame < 100; frame++)
        {
            var notes = Sight.Texts().Count(text => text.StartsWith(LandedNote, StringComparison.Ordinal));
            Assert.True(notes <= 1, $"{notes} notes at once");
            // Counts only the change from no note to one: samples of 0, 1, 1, 0, 1 give 2
            // showings. Two notes with no empty sample between them would count as one, so the
            // step must stay shorter than the gap.
            showings += notes == 1 && !wasShown ? 1 : 0;
            wasShown = notes == 1;
            sweep.Game.Run(0.1f);
        }

        Assert.Equal(2, showings);
        Assert.Equal(2, sweep.Service.HandedOut.Count);
    }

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

        // The game must not wait for its writes here, or its frames would stall on the save that
        // is held back below.
        sweep.Game.WaitsForWrites = false;
        // Stops the save at its rename, when the new file is not yet in place. The ten frames
        // inside give an early order time to show itself, and the end of the block lets the write
        // finish, after which the order must come.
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
    public void A_payment_being_confirmed_gets_its_own_goods_when_a_later_purchase_brings_them()
    {
        using var sweep = new PaymentSweep(Sold.All.Single(sold => sold.Kind == ProductType.Gold));
        sweep.Then(Reply.Holds).Buy().OutlastTimeOut();
        var store = Client.Ins.IAP;
        var bundle = store.GetProducts(ProductType.Bundle)[0];
        var later = new List<string>();

        Assert.True(store.Buy(bundle, goods => later.Add($"{goods}"), () => later.Add("confirming")));
        sweep.Game.Click("ConfirmPurchase");
        // The queue is empty, so the bundle's request is answered. The gold must be told through
        // its own callback and the bundle through its own, which is why the two lists are checked
        // apart.
        sweep.Until(() => later.Count > 0 && sweep.Told.Count > 1, "both outcomes");

        Assert.Equal(["confirming", "paid"], sweep.Told);
        Assert.Equal([bundle.Goods.ToString()], later);
        Assert.Equal(2, sweep.Service.HandedOut.Count);
    }

    [Fact]
    public void While_the_pass_is_being_confirmed_its_button_says_so_and_a_press_pays_nothing_more()
    {
        using var sweep = new PaymentSweep(Sold.All.Single(sold => sold.Offer == PassOffer.InSeason));
        var game = sweep.Then(Reply.Holds).Game;
        // Goes through the pass's screens instead of the store's Buy, because the button of the
        // open offer is what is checked.
        game.OpenPass().Click("Activate").Click("Buy").Click("ConfirmPurchase");
        game.Run(HttpManager.DEFAUT_TIMEOUT).WaitFor<PaymentConfirmingDialog>().Click("Ok").WaitWhile<PaymentConfirmingDialog>();
        var buy = (BuyButton)Sight.Named("Buy").Single();
        // The button is not in its waiting state, so it still takes a press; that press must bring
        // up the confirming dialog and no new sheet.
        Assert.Equal(("Confirming…", false), (buy.Text, buy.IsWaiting));

        game.Click("Buy").WaitFor<PaymentConfirmingDialog>().Click("Ok");
        sweep.Landed().Game.WaitWhile<OrvPassOffer>();

        Assert.Contains(Sight.Texts(), text => text.StartsWith("Your payment is confirmed", StringComparison.Ordinal));
        Assert.Single(sweep.Service.HandedOut);
        Assert.Equal((1, true), (Client.Ins.OrvPass.GrandPassBuyTimes, Client.Ins.OrvPass.IsGrandPassUnlocked));
    }

    /// <summary>
    /// How each offer is opened (the store, or a button of the home page), its buy button, its price, and whether the list is
    /// asked for again by a press on the button of an offer shown without it, rather than by the showing.
    /// </summary>
    public static TheoryData<string, string, string, bool> Offers => new()
    {
        { "store", "BuyGold0", "$0.99", false },
        { "RemoveAds", "Buy", "$4.99", false },
        { "store", "BuyGold0", "$0.99", true },
        { "RemoveAds", "Buy", "$4.99", true },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_product_list_that_could_not_be_read_is_read_again_when_an_offer_is_shown_or_pressed(
        string opener, string button, string price, bool byPress)
    {
        using var service = new StandInService();
        var list = Reply.Fails;
        // The plan reads the variable at each request, so assigning list later changes how the
        // next request for the list is treated.
        service.Plan = action => action == StandInService.GetList ? list : Reply.Answers;
        using var game = TestGame.Start(service: service);
        Assert.Empty(Client.Ins.IAP.Products);

        // When the press is to ask, the showing's own request must fail as well, or the offer
        // would have its product before the button is pressed.
        list = byPress ? Reply.Fails : Reply.Holds;
        if (opener == "store")
            ShopDialog.Show();
        else
            game.Click(opener);
        var buy = (BuyButton)Sight.Named(button).Single();
        if (byPress)
        {
            game.WaitUntil(() => !buy.IsWaiting);
            Assert.Null(buy.Product);
            list = Reply.Holds;
            game.Click(button);
        }

        // Holding the request keeps the button in its waiting state long enough to be checked; the
        // price may appear only after the release.
        game.WaitUntil(() => service.Held == 1);
        Assert.True(buy.IsWaiting);

        service.Release();
        game.WaitUntil(() => buy.Product != null);
        Assert.False(buy.IsWaiting);
        Assert.EndsWith(price, buy.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Reply.Holds)]
    [InlineData(Reply.Fails)]
    public void A_press_that_asks_for_the_list_again_says_that_the_offer_is_missing_only_once_the_list_lacks_it(Reply again)
    {
        using var service = new StandInService();
        var list = Reply.Fails;
        service.Plan = action => action == StandInService.GetList ? list : Reply.Answers;
        using var game = TestGame.Start(service: service);
        game.Click("RemoveAds");
        var buy = (BuyButton)Sight.Named("Buy").Single();
        game.WaitUntil(() => !buy.IsWaiting);

        list = again;
        game.Click("Buy");
        // Checked right after the press, while the answer is still to come: the note must not
        // appear before the list has been read again.
        Assert.False(Shows(MissingNote));
        if (again == Reply.Holds)
        {
            game.WaitUntil(() => service.Held == 1).Run(1);
            Assert.True(buy.IsWaiting);
            service.Release();
            game.WaitUntil(() => buy.Product != null);
        }
        else
        {
            game.WaitUntil(() => !Client.Ins.IAP.IsReadingList).Frames(2);
        }

        // Each line covers both cases: a list that was read gives the price and no note, a list
        // that failed again gives the note and no price.
        Assert.Equal(again == Reply.Fails, Shows(MissingNote));
        Assert.Equal(again == Reply.Holds, buy.Text.EndsWith("$4.99", StringComparison.Ordinal));
    }

    private const string MissingNote = "This offer is not available right now.";

    /// <summary>
    /// Compares the whole text once its line breaks are removed, so "This offer is not
    /// \r\navailable right now." matches. A longer text that only contains the note does not.
    /// </summary>
    private static bool Shows(string text) =>
        Sight.Texts().Any(shown => shown.Replace("\r\n", "", StringComparison.Ordinal) == text);

    /// <summary>
    /// The requests outlive the game's own restart, as after a cloud download; the purchase that asked one must not, or its
    /// failure shows in the next run.
    /// </summary>
    [Fact]
    public void An_order_that_a_run_asked_for_before_a_restart_tells_the_next_run_nothing()
    {
        using var service = new StandInService();
        service.Plan = action => action == StandInService.CreateOrder ? Reply.Holds : Reply.Answers;
        using var game = TestGame.Start(service: service);
        var store = Client.Ins.IAP;
        var told = new List<string>();
        Assert.True(store.Buy(store.GetProducts(ProductType.Gold)[0], goods => told.Add($"{goods}")));
        game.WaitUntil(() => service.Held == 1);

        Client.Ins.RestartGame();
        // The held order runs into its time-out only after the restart. The extra second carries
        // the clock past that moment, so a failure reported to the new run would have shown by the
        // checks below.
        game.WaitUntil(() => Sight.Find<MainBoard>() != null, "the main screen").Run(HttpManager.DEFAUT_TIMEOUT + 1);

        Assert.Empty(told);
        Assert.Null(Sight.Find<PurchaseFailedDialog>());
        Assert.False(Client.Ins.IAP.IsBuying);
    }

    /// <summary>A save of an earlier version notes only what a payment for the pass is for, not its order.</summary>
    [Fact]
    public void A_pass_payment_that_the_save_notes_without_its_order_is_owed_in_the_next_run()
    {
        using var sweep = new PaymentSweep(Sold.All.Single(sold => sold.Offer == PassOffer.InSeason));
        // Notes the payment directly, without going through the store, so that no order exists.
        // The run of one second lets the note reach the save before the crash.
        Client.Ins.OrvPass.NotePayment(PassOffer.InSeason);
        sweep.Game.Run(1);

        sweep.Crash();

        Assert.True(Client.Ins.IAP.IsOwed(Client.Ins.IAP.GetProducts(ProductType.OrvPass)[0]));
        Assert.False(sweep.Order());
    }

    /// <summary>The requests outlive the game's own restart; goods that one brings settle the order that the next run owes.</summary>
    [Fact]
    public void Goods_that_a_request_of_the_client_before_a_restart_brings_settle_what_the_next_client_owes()
    {
        using var sweep = new PaymentSweep(Sold.All[0]);
        sweep.Then(Reply.Holds).Buy().Until(() => sweep.Service.Held == 1, "the request to be held");
        var store = Client.Ins.IAP;

        // The new client's own requests are made to fail, so that the goods can come only with the
        // request that the old client left held.
        sweep.Then(Reply.Fails, Reply.Fails, Reply.Fails);
        Client.Ins.RestartGame();
        // The old main screen may still be found right after the restart, so the wait also asks
        // for a store other than the one before.
        sweep.Game.WaitUntil(() => Client.Ins.IAP != store && Sight.Find<MainBoard>() != null, "the main screen");
        var product = Client.Ins.IAP.GetProducts(ProductType.Gold)[0];
        Assert.True(Client.Ins.IAP.IsOwed(product));
        sweep.Service.Release();

        sweep.Landed().Until(() => !Client.Ins.IAP.IsOwed(product), "the order to be settled");
        Assert.Contains(Sight.Texts(), text => text.StartsWith(LandedNote, StringComparison.Ordinal));
        sweep.Check("after a restart of the client");
    }

    /// <summary>A request of the run before that the service still held would pass for the new run's, and could take its payment.</summary>
    [Fact]
    public void A_new_run_begins_once_the_service_has_heard_that_the_requests_of_the_last_ended_with_it()
    {
        using var sweep = new PaymentSweep(Sold.All[0]);
        sweep.Then(Reply.Holds).Buy().Until(() => sweep.Service.Held == 1, "the request to be held");

        sweep.Game.Launch();

        // Checked straight after Launch with no wait between, so Launch itself must not return
        // while the service still holds the old request.
        Assert.Equal(0, sweep.Service.Held);
    }

    /// <summary>Counts the orders that the service is asked for from now on.</summary>
    internal static Func<int> CountOrders(StandInService service)
    {
        var orders = 0;
        // The earlier plan is kept and called, or the replies queued by PaymentSweep would be
        // lost. Its constructor sets the plan, so counting can begin only after that, and a later
        // plan must in turn call this one.
        var plan = service.Plan;
        service.Plan = action =>
        {
            if (action == StandInService.CreateOrder)
                Interlocked.Increment(ref orders);
            return plan(action);
        };
        return () => Volatile.Read(ref orders);
    }

    /// <summary>
    /// Sweep finds the product again by this name with Single, so two products of the same name
    /// would make it throw.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Sold.All.Select(sold => sold.Name)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_payment_is_credited_once_to_what_it_was_bought_for_whenever_it_lands(string kind) =>
        Sweep(kind, Moments, (sweep, land) => land(sweep));

    /// <summary>Runs each moment on a purchase of its own, then checks its save, and reports every moment that fails.</summary>
    private static void Sweep(string kind, Dictionary<string, Action<PaymentSweep>> moments, Action<PaymentSweep, Action<PaymentSweep>> run)
    {
        var faults = new List<string>();
        foreach (var (moment, steps) in moments)
        {
            // Created outside the try, so a purchase that cannot be set up ends the test at once,
            // while a failed step or check is only noted and the next moment still runs.
            using var sweep = new PaymentSweep(Sold.All.Single(sold => sold.Name == kind));
            try
            {
                run(sweep, steps);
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
