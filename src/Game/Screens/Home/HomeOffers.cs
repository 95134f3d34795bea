using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Rewards;
using Pelunor.Game.Screens.Store;
using Pelunor.Game.Screens.Store.Pass;

namespace Pelunor.Game.Screens.Home;

/// <summary>When the main screen brings up the gold reserve and the season pass by itself.</summary>
internal static class HomeOffers
{
    private static OrvPassModule Pass => Client.Ins.OrvPass;

    private static GoldReserve Reserve => Client.Ins.Game.Reserve;

    public static void QueueAtLaunch()
    {
        Queue(QueueEnumType.GoldStore, OfferReserveOfTheDay);
        Queue(QueueEnumType.OrvPassStart, OfferNewSeason);
        Queue(QueueEnumType.OrvPass, done =>
        {
            if (Pass.CurOrvPassState == OrvPassState.End)
                OrvPassDialog.Show(done);
        });
    }

    public static void QueueOnReturn()
    {
        Queue(QueueEnumType.GoldStore, OfferFullReserve);
        Queue(QueueEnumType.OrvPassStart, OfferNewSeason);
        Queue(QueueEnumType.OrvPass, WindUpSeason);
    }

    public static void OnHomePageReached()
    {
        if (!Pass.IsOrvPassUnlocked)
            return;
        if (Pass is { CurOrvPassState: OrvPassState.Ready, IsShowStartAlready: false })
            OrvPassStartDialog.Show(null);
        else
            WindUpSeason(null);
    }

    public static void AfterDialog()
    {
        if (MainBoard.IsIdle && Pass.IsOrvPassUnlocked)
            WindUpSeason(null);
    }

    /// <summary>Ends a season whose time is up, and says so if the player is looking at the home page.</summary>
    public static void CheckSeasonClock()
    {
        var state = Pass.CurOrvPassState;
        var isRunning = state == OrvPassState.Started || (state == OrvPassState.Ready && Pass.IsOrvPassUnlocked);
        if (!isRunning || Pass.EndLeftTime() > 0)
            return;

        var isWatched = Client.Ins.Game.CurPage == PageType.Home && MainBoard.IsIdle;
        Pass.EndPass();
        if (state == OrvPassState.Ready)
            Pass.ResetPass();
        OrvPassModule.EventOnRefreshOrvPassUI.Trigger();
        if (isWatched && state == OrvPassState.Ready)
            OrvPassStartDialog.Show(null);
        else if (isWatched)
            WindUpSeason(null);
    }

    // An offer whose turn comes while a level is on is dropped: the next return queues it again.
    private static void Queue(QueueEnumType type, Action<Action> offer) =>
        UIQueue.Ins.InQueue(UIQueueItem.ForScreen(type, done =>
        {
            if (MainBoard.Ins is { IsActiveInScene: true })
                offer(done);
        }));

    private static void OfferReserveOfTheDay(Action done)
    {
        if (Reserve.CurrentStoreGold < GoldReserve.BuyableGold || Reserve.isPropToday)
            return;
        Reserve.isPropToday = true;
        GoldStoreDialog.Show(done);
    }

    private static void OfferFullReserve(Action done)
    {
        if (Reserve.GoldStoreState != GoldStoreState.Full || Reserve.isHaveFullProp)
            return;
        Reserve.isHaveFullProp = true;
        GoldStoreDialog.Show(done);
    }

    private static void OfferNewSeason(Action done)
    {
        if (Client.Ins.Game.CurrentLevel < OrvPassModule.UNLOCKLEVEL)
            return;
        Pass.Unlock();
        if (Pass.CurOrvPassState == OrvPassState.Ready)
            OrvPassStartDialog.Show(done);
    }

    /// <summary>
    /// After a season's end: its unclaimed rewards or, when there are none, the next season. Not while a payment that
    /// belongs to the season may land: a later return winds it up.
    /// </summary>
    private static void WindUpSeason(Action? done)
    {
        if (Pass.CurOrvPassState != OrvPassState.End || Client.Ins.IAP.IsPaymentUnderWay)
            return;
        if (!Pass.IsAllRewardGet())
        {
            OrvPassDialog.Show(done);
            return;
        }

        Pass.ResetPass();
        OrvPassStartDialog.Show(done);
    }
}
