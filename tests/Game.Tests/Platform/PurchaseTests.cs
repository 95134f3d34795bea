/*
 * Buys products against a loopback game service and a scripted host, then checks the bag, the save
 * and the recorded requests. An online purchase runs in a fixed order: the service creates the
 * order, the host takes the payment, the service reports what was paid, the goods are granted, and
 * the product list is read again before the caller hears the outcome. Each online test begins in
 * StartOnline, which has read the list once, so later request counts build on that. Tests replace
 * the server's answers as they go, and often restart the game to prove that a grant reached the
 * save.
 */
using Pelunor.Desktop.Host;
using Pelunor.Drive;
using Pelunor.Framework.Json;
using Pelunor.Framework.Localization;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.LuckyPrize;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Rewards;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Game.Platform.GameService;
using Pelunor.Game.Platform.Purchases;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Platform;

public sealed class PurchaseTests : IDisposable
{
    private const string GetList = "/api/order/getlist";
    private const string CreateOrder = "/api/order/createorder";
    private const string GetPayResult = "/api/order/getpayresult";
    /// <summary>
    /// An answer with no payments in it. It is also what follows a paid answer in several tests, so
    /// a second grant could not come from the server repeating itself.
    /// </summary>
    private const string NothingPaid = """{"P":[]}""";
    /// <summary>
    /// These prices differ from the listed 1 and 6, which shows that the host is charged by the
    /// created order and not by the list.
    /// </summary>
    private const string Created = """{"P":{"orderId":"A1","usPrice":2,"cnPrice":12.5}}""";

    /// <summary>
    /// Of the three entries in this list one is whole, one has no price and one is a bare number.
    /// StartOnline expects product 7 alone to survive the reading. xUnit builds a new instance per
    /// test, so answers set by one test don't reach another.
    /// </summary>
    private readonly LoopbackServer _server = new LoopbackServer()
        .On(GetList, """
            {"P":[{"id":7,"name":"pack","payload":[[1000,75]],"info":{"desc":"d"},"usPrice":1,"cnPrice":6,"order":2},
                  {"id":8,"name":"lacks its price"}, 3]}
            """)
        .On(CreateOrder, Created)
        .On(GetPayResult, NothingPaid);

    /// <summary>
    /// Looked up at each use, because a restart puts another client in place and a stored module
    /// would belong to the old one.
    /// </summary>
    private static IAPModule Store => Client.Ins.IAP;

    private static int Gold => Amount(ItemType.Gold);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void The_built_in_list_has_every_product_that_the_screens_look_for()
    {
        using var game = PlatformRig.Start();
        // Goods are pairs of item and amount, so [0][1] is the amount in a product's first pair.
        int[] GoldOf(ProductType kind) => [.. Store.GetProducts(kind).Select(product => product.Goods[0][1].AsInt())];

        // Counts follow the order of the enum: four kinds with six products and four with one,
        // which makes the 28 distinct store ids checked below.
        Assert.Equal([6, 6, 6, 6, 1, 1, 1, 1], Enum.GetValues<ProductType>().Select(kind => Store.GetProducts(kind).Count));
        Assert.Equal([75, 375, 900, 2000, 4000, 8000], GoldOf(ProductType.Gold));
        // One and a half times the plain packs, with halves rounded up: 75 gives 112.5 and so 113,
        // 375 gives 562.5 and so 563.
        Assert.Equal([113, 563, 1350, 3000, 6000, 12000], GoldOf(ProductType.PromotionGold));
        Assert.Equal("$2.99", Product(ProductType.LuckyBundle).LocalPrice);
        Assert.Equal(28, Store.GetProductList().Select(product => product.StoreID).Distinct().Count());
        Assert.All(Store.GetProductList(), product => Assert.DoesNotContain("_", ProductTexts.TitleOf(product)));
    }

    [Fact]
    public void A_price_is_the_stores_own_text_or_else_in_the_currency_of_the_language()
    {
        using var game = PlatformRig.Start();
        var (first, second) = (Store.GetProducts(ProductType.Gold)[0], Store.GetProducts(ProductType.Gold)[1]);
        // The same product object is read under three languages, so its price text has to follow
        // the current language and can't be fixed when the product is made.
        Localization.Language = LanguageEnum.ru;
        Assert.Equal("$0.99", first.LocalPrice);
        Localization.Language = LanguageEnum.zh;
        Assert.Equal("￥6", first.LocalPrice);
        Localization.Language = LanguageEnum.pt;
        Assert.Equal("US$ 0,99", first.LocalPrice);

        // Each event names one product. Both prices must hold at the end, so a second event has to
        // add to the first and not replace it.
        game.Host.Game.OnEvent(Defines.IAPUpdateEvent, $$"""{"{{first.StoreID}}":"1 €"}""");
        game.Host.Game.OnEvent(Defines.IAPUpdateEvent, $$"""{"{{second.StoreID}}":"4 €"}""");
        Assert.Equal(("1 €", "4 €"), (first.LocalPrice, second.LocalPrice));
    }

    [Fact]
    public void A_bundle_is_granted_in_one_save_and_a_second_click_buys_nothing()
    {
        using var game = PlatformRig.Start();
        game.Host.Answer(HostOperation.Order, "{}");
        var (gold, props) = (Gold, Amount(ItemType.Refresh));
        // Drops the lines logged so far, so that the single save counted below belongs to the
        // purchase.
        game.Lines.Clear();

        Assert.True(Store.Buy(Product(ProductType.Bundle), null));
        // Asked before any frame has run, so the first purchase is still open and has to block
        // this one by itself.
        Assert.False(Store.Buy(Product(ProductType.Bundle), null));
        game.Frames();
        Assert.Single(game.Lines, "[Save Data]");

        // After the restart the amounts come from the save, which proves that the one save held
        // the gold, the prop and the unlimited stamina together.
        game.Restart();
        Assert.Equal((gold + 200, props + 1), (Gold, Amount(ItemType.Refresh)));
        Assert.True(Client.Ins.Player.IsUnlimitStaminaState());
    }

    [Fact]
    public void An_online_purchase_is_created_paid_collected_and_granted_before_the_list_is_back()
    {
        using var game = StartOnline();
        var gold = Gold;
        // Answers are given in turn: the first query reports two payments of 75, which makes 150,
        // and the next reports none.
        _server.On(GetPayResult, """{"P":[{"payload":[[1000,75]],"count":2}]}""", NothingPaid);
        // With the list hanging, gold that arrives can't have waited for it.
        _server.On(GetList, LoopbackServer.Fault.Hangs);
        var outcomes = new List<string?>();

        Store.Buy(Store.Products[7], goods => outcomes.Add(goods?.ToString()));
        // The first request was made in StartOnline, so the second shows that this purchase has
        // reached its last step.
        game.Until(() => _server.RequestsTo(GetList).Count == 2);
        Assert.Equal(gold + 150, Gold);
        // The caller isn't told yet, although the gold is already there. The callback waits for
        // the list to answer or time out.
        Assert.Empty(outcomes);
        game.Outlast(LoopbackServer.Fault.Hangs, () => outcomes.Count > 0);

        // The payload is repeated once per payment, so a count of 2 hands the caller two pairs,
        // and the callback runs a single time.
        Assert.Equal(["[[1000,75],[1000,75]]"], outcomes);
        Assert.Equal(gold + 150, Gold);
        Assert.Equal(
            ["appId", "pkgType", "udid", "uid", "id", "count", "payType"], _server.RequestsTo(CreateOrder)[0].Payload.Keys);
        // Prices and order id come from the created order, name and description from the list. The
        // second literal starts with a space because a quote can't directly follow the opening
        // quotes, and Trim, which binds before the plus, takes that space off again.
        Assert.Equal(
            $$$"""{"id":7,"name":"pack","storeID":"","uid":"{{{QuenraCenter.CurUid}}}","usPrice":2.0,"cnPrice":12.5,"""
            + """ "orderId":"A1","count":1,"desc":"d","type":0,"ext":{}}""".Trim(),
            game.Host.CallsOf(HostOperation.Order).Single()[0]);
    }

    [Theory]
    [MemberData(nameof(LoopbackServer.Faults), MemberType = typeof(LoopbackServer))]
    public void A_failing_service_fails_an_order_once_and_a_payment_taken_is_being_confirmed(LoopbackServer.Fault fault)
    {
        using var game = StartOnline();
        var gold = Gold;
        var outcomes = new List<string>();

        // Once a payment is being confirmed, its product is not sold again, so the order that fails comes first.
        foreach (var (step, answer) in new[] { (CreateOrder, Created), (GetPayResult, NothingPaid) })
        {
            // One step fails per round while the other answers properly. The first round therefore
            // ends before the host is asked for money, and the second ends after it.
            _server.On(step, fault);
            // Counted beforehand, since earlier rounds or the start may have asked the same path
            // already.
            var asked = _server.RequestsTo(step).Count;
            Store.Buy(Store.Products[7], goods => outcomes.Add($"{step}: {goods}"), () => outcomes.Add($"{step}: confirming"));
            game.Until(() => _server.RequestsTo(step).Count > asked);
            game.Outlast(fault, () => !Store.IsBuying);
            _server.On(step, answer);
        }

        // A failed creation calls the first callback with null goods, hence the empty text. A
        // failed payment query calls the second callback instead, because the money may have been
        // taken.
        Assert.Equal([$"{CreateOrder}: ", $"{GetPayResult}: confirming"], outcomes);
        foreach (var action in new[] { "Order.CreateOrder", "Order.GetPayResult" })
            Assert.Contains(game.Lines, line => line.Contains($"[QuenraCenter] {action} failed: ", StringComparison.Ordinal));
        Assert.True(Store.IsOwed(Store.Products[7]));
        // The host was asked once in two rounds, so the failed creation never got as far as a
        // payment.
        Assert.Single(game.Host.CallsOf(HostOperation.Order));
        Assert.Equal(gold, Gold);
    }

    [Theory]
    [MemberData(nameof(LoopbackServer.Faults), MemberType = typeof(LoopbackServer))]
    public void A_list_that_fails_to_come_back_leaves_the_one_read_before_for_the_next_purchase(LoopbackServer.Fault fault)
    {
        using var game = StartOnline();
        var gold = Gold;
        // No empty answer follows here, so both purchases in this test collect 75.
        _server.On(GetPayResult, """{"P":[{"payload":[[1000,75]],"count":1}]}""");
        _server.On(GetList, fault);

        Store.Buy(Store.Products[7], null);
        game.Until(() => _server.RequestsTo(GetList).Count == 2);
        game.Outlast(fault, () => !Store.IsBuying);
        Assert.Equal([7], Store.Products.Keys);
        Assert.Equal(gold + 75, Gold);

        _server.On(GetList, """{"P":[{"id":9,"name":"pack","payload":[[1000,5]],"info":{},"usPrice":1,"cnPrice":6,"order":1}]}""");
        // Bought from the old list, which is still in use. The new list offers 5 gold, yet the
        // total ends at 75 + 75 = 150, because the grant follows the payment's payload.
        Assert.True(Store.Buy(Store.GetProducts(ProductType.Gold)[0], null));
        game.Until(() => !Store.IsBuying);
        Assert.Equal([9], Store.Products.Keys);
        Assert.Equal(gold + 150, Gold);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reserve_bundle_and_pass_are_granted_once_when_they_arrive_without_their_screens(bool atStart)
    {
        using var game = StartOnline();
        Client.Ins.Game.Reserve.CurrentStoreGold = 400;
        Client.Ins.LuckyPrize.GetPrizeInfo(PrizeType.Refresh).IsGet = true;
        Client.Ins.LuckyPrize.GetPrizeInfo(PrizeType.Revoke).IsGet = true;
        Client.Ins.OrvPass.SetEndTime();
        Client.Ins.OrvPass.CurOrvPassState = OrvPassState.Started;
        Client.Ins.Save();
        var (gold, revokes) = (Gold, Amount(ItemType.Revoke));
        // Mixes usable goods with a negative amount, a text, an empty pair and a bare number. The
        // unusable ones must change nothing and must not stop the rest from being granted.
        _server.On(
            GetPayResult,
            """{"P":[{"payload":[[7000,1],[8000,1],[9000,1],[6000,1],[1000,5],[1000,-9],"junk",[]],"count":1},4]}""",
            NothingPaid);

        // Payments are collected on two ways in, at the client's start and on the host's result
        // event, and both have to give the same result.
        if (atStart)
            game.Restart();
        else
            game.Host.Game.OnEvent(Defines.IAPResultEvent, "");
        game.Until(() => Gold != gold);
        // Reads the state back from the save and gives the client another chance to collect, which
        // must add nothing.
        game.Restart();
        game.Run(1);

        var client = Client.Ins;
        // 400 is the reserve filled above, 200 comes with the bundle and 5 from the plain gold
        // pair. The amount of -9 leaves no trace in the sum.
        Assert.Equal((gold + 400 + 200 + 5, revokes + 2), (Gold, Amount(ItemType.Revoke)));
        Assert.Equal((0, PrizeType.Gold), (client.Game.Reserve.CurrentStoreGold, client.LuckyPrize.GetCurPrize()));
        Assert.Equal(
            (true, 1, 8), (client.OrvPass.IsGrandPassUnlocked, client.OrvPass.GrandPassBuyTimes, client.Player.GetStamina()));
        Assert.True(client.Game.IsNoADS);
    }

    [Fact]
    public void Late_payments_are_never_worth_nothing_and_skip_no_step_of_a_new_event()
    {
        using var game = PlatformRig.Start();
        var gold = Gold;

        Store.UpdateResults(JArray.Parse("[[7000,1],[8000,1]]"));

        // The test puts nothing in the reserve and takes no prize, yet the payment is worth the
        // reserve's buyable amount plus the bundle's 200, and the Box prize stays untaken.
        Assert.Equal(gold + GoldReserve.BuyableGold + 200, Gold);
        Assert.False(Client.Ins.LuckyPrize.GetPrizeInfo(PrizeType.Box).IsGet);
    }

    [Fact]
    public void Goods_that_arrive_while_the_client_restarts_go_to_the_next_client()
    {
        using var game = StartOnline();
        var gold = Gold;
        _server.On(GetPayResult, """{"P":[{"payload":[[1000,75]],"count":1}]}""", NothingPaid);

        game.Host.Game.OnEvent(Defines.IAPResultEvent, "");
        // Destroyed right after the query is started, so the answer can arrive with no client
        // there. The server reports this payment once, so goods dropped in between would be lost
        // for good.
        Client.Ins.Destroy();
        game.Run(1);
        game.StartClient();
        game.Run(1);

        Assert.Equal(gold + 75, Gold);
    }

    private static int Amount(ItemType item) => Client.Ins.Bag[item].Amount;

    private static IAPProduct Product(ProductType kind) => Store.GetProducts(kind)[0];

    private PlatformRig StartOnline()
    {
        var game = PlatformRig.Start(new Settings { Servers = new Servers { GameService = _server.Url, OnlineProducts = true } });
        game.Host.Answer(HostOperation.Order, "{}");
        game.Run(1);
        // A precondition for the callers: the list has been read, and product 7 is what they buy.
        // A failure here points to the start and not to the purchase under test.
        Assert.Equal([7], Store.Products.Keys);
        return game;
    }
}
