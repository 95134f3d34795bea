using Pelunor.Game.Board;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Home;

namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>The ways out of a season that is over. Each closes the pass's screens and makes the next season ready.</summary>
internal static class SeasonEnding
{
    private static OrvPassModule Pass => Client.Ins.OrvPass;

    public static void OnClickGetAll() => StartOver(Pass.GetAllUnReceivedReward);

    public static void OnClickGiveUp() => StartOver(Client.Ins.Game.RewardList.Clear);

    /// <summary>With nothing left to claim: the next season is announced in its turn among the main screen's fly-ins.</summary>
    public static void Leave(Action closeScreens)
    {
        closeScreens();
        Client.Ins.SaveTogether(Pass.ResetPass);
        UIQueue.Ins.InQueue(UIQueueItem.ForScreen(QueueEnumType.OrvPassStart, OrvPassStartDialog.Show));
        ShowRewards();
    }

    /// <summary>Lets the main screen fly in what was claimed.</summary>
    public static void ShowRewards()
    {
        GameModule.EventGetReward.Trigger();
        OrvPassModule.EventOnRefreshOrvPassUI.Trigger();
    }

    /// <summary>Goes back to the main screen. A level under way stays, as it can only be left at its cost.</summary>
    public static void CloseScreens()
    {
        var menu = ModMenu.Ins;
        var underPass = menu.Groups.TakeWhile(group => group != OrvPassDialog.Group).Last();
        menu.BackTo(GameBoard.Group is null ? MainBoard.Group : underPass, destroy: true);
    }

    private static void StartOver(Action settleRewards)
    {
        if (Client.Ins.IAP.IsPaymentUnderWay)
        {
            AwaitPayment();
            return;
        }

        Client.Ins.SaveTogether(() =>
        {
            settleRewards();
            Pass.ResetPass();
        });
        CloseScreens();
        OrvPassStartDialog.Show(null);

        // No fly-in will bring the counters up to date, not even for what was claimed by hand before.
        GameModule.EventOnRefreshCoin.Trigger();
        OrvPassModule.EventOnRefreshOrvPassUI.Trigger();
    }

    /// <summary>
    /// A payment that may land any moment, as one for this season's paid track that is still being collected, belongs to
    /// this season, so the season can't end under it. Once it is settled the player chooses again, knowing what it brought.
    /// </summary>
    private static void AwaitPayment()
    {
        WaitingDialog.Show(null);
        var overlay = WaitingDialog.Ins;
        Client.Ins.IAP.AfterPayments(() =>
        {
            if (WaitingDialog.Ins == overlay)
                WaitingDialog.Hide();
        });
    }
}
