/*
 * Shows the win screen of a daily puzzle, with its date, rewards, a video button and a button
 * home. Paying and showing are separate calls, Pay and Show, and both use the same crystal amount.
 * Once shown, a routine reveals the rewards first, then the home button, then the video button if
 * it is allowed.
 */
using System.Collections;
using Pelunor.Game.Platform.Analytics;

namespace Pelunor.Game.Screens.Level;

/// <summary>Celebrates a solved daily puzzle.</summary>
public sealed class GameDailyWinDialog : WinScreen
{
    private const int WinCrystals = 2;

    private FlashButton _btnBack = null!;

    protected override Button BtnHome => _btnBack;

    protected override string Scene => "DailyPuzzle";

    public static void Show() => ModMenu.Ins.OverlayDialog<GameDailyWinDialog>();

    /// <summary>Pays the gold and the crystals that the dialog shows.</summary>
    public static void Pay() => Client.Ins.SaveTogether(() => PayWin(WinCrystals));

    public override void OnUIShow(object?[] args)
    {
        ShowWin(WinCrystals);
        StartRoutine(RefreshRewardUI());
    }

    protected override Node Build()
    {
        // The date is that of the daily game being played, not one read from the clock.
        var day = DateTexts.MonthAndDay(Client.Ins.Game.Daily.CurGameDailyDate);
        return Scenery(Celebration.Backdrop(Theme.Teal, 1), LevelArt.DailyBee, 330, new Node
        {
            new Plaque(Theme.Wood, T(LevelTexts.DailySolved, day), 860, 104).At(0, -10),
            Rewards.At(0, -250),
            VideoButton(LString.GameDailyWinDialog_BtnVideo_txt).Sized(430, 112).At(0, -706),
            new FlashButton(T(LString.GameDailyWinDialog_BtnBack_txt), OnBackHome).Named("Home").At(0, -540).As(out _btnBack),
        });
    }

    protected override void ReportVideoFinished()
    {
        StatEvent.Ad_Reward_TriCoin_Finish.Trigger("scenes", Scene);
        ReportAnyVideo(StatEvent.Ad_Reward_Any_Finish);
    }

    private IEnumerator RefreshRewardUI()
    {
        // Waits for the rewards to be revealed, so the button home cannot appear before them.
        yield return RevealRewards();
        _btnBack.Flash(pulseAfter: 0.35f, pulseBack: 0.1f, () =>
        {
            // Checked when the home button arrives, about 0.4 seconds after its flash begins (0.3
            // to grow, 0.1 to settle).
            if (IsVideoAllowed)
                BtnVideo.Grow(ButtonSeconds);
        });
    }
}
