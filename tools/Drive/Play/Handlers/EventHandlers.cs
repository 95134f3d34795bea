/*
 * Gives the robot its moves on the season pass, lucky wheel and lucky prize dialogs. AddTo ties a
 * handler to the type of each dialog, and ScreenHandlers calls it again while that dialog stays in
 * front. The handlers keep no state of their own: they read the buttons and game modules anew on
 * each call, so one may return after a single click and leave the rest to a later turn.
 */
using Pelunor.Drive.Scenarios;
using Pelunor.Game;
using Pelunor.Game.Screens.Common.Widgets;
using Pelunor.Game.Screens.Store.Lucky;
using Pelunor.Game.Screens.Store.Pass;

namespace Pelunor.Drive.Play.Handlers;

/// <summary>The season pass, the lucky wheel and the lucky prize.</summary>
internal sealed class EventHandlers(Robot robot)
{
    private const float TrackSeconds = 4;
    private const float SettleSeconds = 0.75f;

    public void AddTo(ScreenHandlers screens)
    {
        screens.On<OrvPassStartDialog>(ConsiderSeason);
        screens.On<OrvPassDialog>(ClaimRewards);
        screens.On<OrvPassIntroDialog>(() => robot.Click("Continue"));
        screens.On<OrvPassPurchaseDialog>(ConsiderPaidTrack);
        screens.On<OrvPassEndPurchaseDialog>(ConsiderPaidTrack);
        screens.On<OrvPassGiveUpRewardDialog>(() => robot.Click(robot.Chance(0.8) ? "GetAll" : "GiveUp"));
        screens.On<LuckyTurnDialog>(Spin);
        screens.On<LuckyPrizeDialog>(PlayForPrize);
    }

    // Until a season is started, levels are played for the win streak alone.
    private void ConsiderSeason() => robot.Click(robot.Chance(0.4) ? "Start" : "Close");

    /// <summary>
    /// GetAll takes precedence, and that turn then ends whichever button was drawn. Otherwise the
    /// items are picked into a list before the first click, so the clicks can't disturb the search.
    /// </summary>
    private void ClaimRewards()
    {
        var pass = Client.Ins.OrvPass;
        robot.Linger(TrackSeconds);
        if (robot.Sees("GetAll"))
        {
            robot.Click(robot.Chance(0.5) ? "GetAll" : "Close");
            return;
        }

        // Some are forgotten, and left for the season's end.
        foreach (var item in robot.All<OrvPassItem>().Where(item => item.IsCanReceived() && robot.Chance(0.9)).ToList())
            robot.Click(item, $"Pass: {item.CurPassItemType} rewards");

        // Free passes come first. Activate needs a locked grand pass and time left in the season,
        // and even then is clicked only one time in five.
        if (pass is { HasFreePass: true, IsGrandPassUnlocked: false })
            robot.Click("FreePass", "Pass: free passes");
        else if (robot.Sees("Activate") && !pass.IsGrandPassUnlocked && pass.EndLeftTime() > 0 && robot.Chance(0.2))
            robot.Click("Activate");
        else
            robot.Click(robot.Chance(0.05) ? "Help" : "Close");
    }

    private void ConsiderPaidTrack() => robot.Click(robot.Splurges(0.4) ? "Buy" : "Close");

    private void Spin()
    {
        // A disabled Close button is the sign that the wheel is turning.
        var isSpinning = robot.All<Button>().Any(button => button is { Name: "Close", Enabled: false });
        if (isSpinning)
            robot.Click("Collect", "Rewards: from the wheel");
        else
            robot.Click(robot.Sees("Spin") ? "Spin" : "Close");
    }

    private void PlayForPrize()
    {
        var prizes = Client.Ins.LuckyPrize;
        // If either wait fails, nothing is clicked and the next turn starts over.
        if (!robot.Linger(SettleSeconds) || !robot.Await(HasChoice, "a deal or a prize"))
            return;

        if (robot.Sees("Collect"))
            robot.Click("Collect", "Rewards: lucky prizes");
        else if (robot.Sees("Buy"))
            robot.Click(robot.Splurges(0.2) ? "Buy" : "Close");
        else if (prizes.IsGetAllRewards || robot.Chance(0.01))
            robot.Close();
        else
            robot.Click(LuckyPlay.BestBlock);

        // Mirrors the branches above, with CanTap standing for the last one, BestBlock. A new
        // branch needs its condition here too, or the wait would not end for it.
        bool HasChoice() => prizes.IsGetAllRewards || robot.Sees("Collect") || robot.Sees("Buy") || LuckyPlay.CanTap;
    }
}
