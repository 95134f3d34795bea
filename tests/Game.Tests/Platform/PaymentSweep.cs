using Pelunor.Drive;
using Pelunor.Drive.Scenarios;
using Pelunor.Drive.Service;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Player;
using Pelunor.Game.Modules.Rewards;
using Pelunor.Game.Platform.Http;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Store.Pass;
using Pelunor.Headless;
using static Pelunor.Game.Tests.Screens.Store.Pass.PassRig;

namespace Pelunor.Game.Tests.Platform;

/// <summary>One purchase against the stand-in service, with the steps that make its payment land at one moment.</summary>
internal sealed class PaymentSweep : IDisposable
{
    /// <summary>The pass level that the season has reached; its first three levels have gold on the paid track.</summary>
    public const int Reached = 3;

    private const float Generous = 90;

    private static readonly TimeSpan GiveUpPatience = TimeSpan.FromSeconds(10);

    private readonly Queue<Reply> _payResults = [];
    private readonly int _gold;
    private readonly int _extra;

    public PaymentSweep(Sold sold)
    {
        Sold = sold;
        Service.Plan = action => action == StandInService.PayResult && _payResults.TryDequeue(out var reply)
            ? reply
            : Reply.Answers;
        Game = PassPlay.InSeason(Reached, new HeadlessOptions { FrameSeconds = 0.1f }, service: Service, prepare: pass =>
        {
            var reserve = Client.Ins.Game.Reserve;
            (reserve.CurrentStoreGold, reserve.isPropToday, reserve.isHaveFullProp) = (ReserveGold, true, true);
        });
        if (sold.Offer == PassOffer.AfterSeason)
            EndSeason();
        (_gold, _extra) = (Game.Gold, sold.Extra(Client.Ins));
    }

    /// <summary>What the reserve holds when it is bought.</summary>
    public static int ReserveGold => GoldReserve.BuyableGold + 100;

    public StandInService Service { get; } = new();

    public TestGame Game { get; }

    public Sold Sold { get; }

    /// <summary>What the player was told: "paid", "failed" or "confirming", in order.</summary>
    public List<string> Told { get; } = [];

    /// <summary>How many payments the host took.</summary>
    public int Paid { get; set; } = 1;

    /// <summary>Whether the free track's rewards of the season have been claimed, which gives gold besides the purchase.</summary>
    public bool FreeClaimed { get; set; }

    public bool IsPass => Sold.Offer != null;

    public void Dispose()
    {
        Game.Dispose();
        Service.Dispose();
    }

    /// <summary>Lets the next requests for paid goods be treated so, one each; later ones are answered.</summary>
    public PaymentSweep Then(params Reply[] replies)
    {
        replies.ToList().ForEach(_payResults.Enqueue);
        return this;
    }

    /// <summary>Buys the product, and pays for it on the host's sheet.</summary>
    /// <param name="whileOpen">Happens while the sheet is open.</param>
    public PaymentSweep Buy(bool pays = true, Action? whileOpen = null)
    {
        Assert.True(Order());
        whileOpen?.Invoke();
        Game.Click(pays ? "ConfirmPurchase" : "CancelPurchase");
        Paid = pays ? 1 : 0;
        return this;
    }

    /// <summary>Buys the product once more, as a second press does, and pays for it if the store lets it.</summary>
    public PaymentSweep BuyAgain()
    {
        if (Order())
            Game.Click("ConfirmPurchase");
        return this;
    }

    /// <summary>Has the service pay the order as soon as it is made, and hand it out with the start's request while the sheet is open.</summary>
    public PaymentSweep PaidWhileOpen()
    {
        Service.PaysOnCreation = true;
        Until(() => Service.Unpaid == 1, "the order");
        Service.Release();
        return Landed();
    }

    /// <summary>Lets the purchase's own request run into the time-out, and waits until the player is told.</summary>
    public PaymentSweep OutlastTimeOut()
    {
        Game.Run(HttpManager.DEFAUT_TIMEOUT);
        Until(() => Told.Count > 0, "the purchase's outcome");

        // Until the service hears that the request was given up, a frame takes the next request for the held one and does
        // not wait for it; the clock would then run that one into its own time-out while its answer is on the way.
        Assert.True(SpinWait.SpinUntil(() => Service.Held == 0, GiveUpPatience), "The service never heard that the request was given up.");
        return this;
    }

    public PaymentSweep Until(Func<bool> condition, string what) =>
        Game.WaitUntil(condition, what, Generous) is var _ ? this : this;

    /// <summary>Waits until the service has handed the payment out, and the game has had the frames to take it in.</summary>
    public PaymentSweep Landed()
    {
        Until(() => Service.HandedOut.Count > 0, "the payment to be handed out").Game.Run(1);
        return this;
    }

    /// <summary>Ends the season of an in-season purchase, so that its buttons can be pressed.</summary>
    public PaymentSweep EndSeason()
    {
        if (Season.CurOrvPassState == OrvPassState.Started)
            Game.EndSeason();
        Game.WaitUntil(() => Sight.Find<OrvPassDialog>() != null || MainBoard.IsIdle, "the season's end to settle");
        return this;
    }

    /// <summary>Opens the pass, and the question of the rewards that wait.</summary>
    public PaymentSweep AskAboutRewards()
    {
        Game.WaitUntil(() => Sight.Find<OrvPassDialog>() != null || MainBoard.IsIdle, "the main screen to settle");
        if (Sight.Find<OrvPassDialog>() is null)
            Game.OpenPass();
        Game.Click("Close").WaitFor<OrvPassGiveUpRewardDialog>();
        return this;
    }

    /// <summary>Claims everything that waits, as the give-up dialog's first button does.</summary>
    public PaymentSweep ClaimAll()
    {
        var season = Season.Season;
        Game.Click("GetAll").Run(0.5f);
        FreeClaimed |= Season.Season != season;
        return this;
    }

    /// <summary>What the player sees when a restart, or the service, keeps the answer back.</summary>
    public PaymentSweep Crash(params Reply[] atStart)
    {
        _payResults.Clear();
        Then(atStart);
        Game.Crash();
        return this;
    }

    /// <summary>Claims what the paid-for season still holds, and checks the save of the next run against the service.</summary>
    public void Check(string moment)
    {
        var handedOut = Service.HandedOut.Count;
        var paid = Sold.Offer != null && handedOut > 0;
        if (paid && Season.IsGrandPassUnlocked)
        {
            FreeClaimed |= !Season.IsGetPassReward(OrvPassItemType.Free, 1);
            Client.Ins.SaveTogether(Season.GetAllUnReceivedReward);
        }

        Game.Restart().Run(1);
        var what = $"{Sold.Name} {moment}";
        Assert.True(Told.All(told => told != "failed") || handedOut == 0, $"{what}: told {string.Join(", ", Told)}");
        var seasonGold = (FreeClaimed ? GoldOn(OrvPassItemType.Free, Reached) : 0) + (paid ? GoldOn(OrvPassItemType.Grand, Reached) : 0);
        Assert.True(Sold.Gold * handedOut + seasonGold == Game.Gold - _gold, $"{what}: {Game.Gold - _gold} gold credited, told {string.Join(", ", Told)}, handed out {string.Join(" ", Service.HandedOut)}");
        Assert.True(handedOut == Paid, $"{what}: {handedOut} payments handed out");
        Assert.True(Sold.ExtraEach * handedOut == Sold.Extra(Client.Ins) - _extra, $"{what}: {Sold.Extra(Client.Ins) - _extra} more");
        if (IsPass)
        {
            var hasLives = Sold.Offer == PassOffer.InSeason && Season is { CurOrvPassState: OrvPassState.Started, IsGrandPassUnlocked: true };
            Assert.Equal(hasLives ? PlayerModule.GRAND_PASS_MAX_STRENGTH : 5, Client.Ins.Player.StrengthMax);
            Assert.Equal(handedOut, Season.GrandPassBuyTimes);
            Assert.Empty(Season.Payments);
            Assert.False(Season.IsGrandPassUnlocked && Season.CurOrvPassState == OrvPassState.Ready, $"{what}: next season paid");
        }
    }

    /// <summary>Asks the store for the product, as a press on its button does; false when it refuses.</summary>
    public bool Order()
    {
        var store = Client.Ins.IAP;
        var product = store.GetProducts(Sold.Kind)[0];
        return store.Buy(product, goods => Told.Add(goods == null ? "failed" : "paid"), () => Told.Add("confirming"), Sold.Offer);
    }
}
