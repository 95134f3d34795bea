using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Home;

namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>The ways out of a season that is over. Each closes the pass's screens and makes the next season ready.</summary>
internal static class SeasonEnding
{
    private static OrvPassModule Pass => Client.Ins.OrvPass;

    public static void ClaimAll() => StartOver(Pass.GetAllUnReceivedReward);

    public static void GiveUp() => StartOver(Client.Ins.Game.RewardList.Clear);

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

    public static void BackToMain() => ModMenu.Ins.BackTo(MainBoard.Group, destroy: true);

    private static void StartOver(Action settleRewards)
    {
        Client.Ins.SaveTogether(() =>
        {
            settleRewards();
            Pass.ResetPass();
        });
        BackToMain();
        OrvPassStartDialog.Show(null);

        // No fly-in will bring the counters up to date, not even for what was claimed by hand before.
        GameModule.EventOnRefreshCoin.Trigger();
        OrvPassModule.EventOnRefreshOrvPassUI.Trigger();
    }
}
