/*
 * Shows the streak's bar and remaining time, and leads on to the level. Build leaves the bar's
 * holder and the time chip empty, and Refresh fills them on a one-second tick.
 */
using Pelunor.Game.Board;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Screens.Store.Streak;

/// <summary>The win streak, shown before a level starts.</summary>
public sealed class RoadRichesDialog : UIDialog
{
    private const string Road = "Art/Streak/Road";

    private Node _barHolder = null!;
    private Chip _remainTime = null!;
    /// <summary>
    /// Null until the first refresh, so that even a progress of 0 counts as a change and the bar
    /// gets built.
    /// </summary>
    private int? _shownProgress;

    public static void Show() => ModMenu.Ins.OverlayDialog<RoadRichesDialog>();

    public void OnBtnLevel()
    {
        // Without a life the refill opens over this dialog, which stays where it is.
        if (!StaminaShopDialog.RequireLife())
            return;
        ChangePageView.Show(() =>
        {
            CloseNow();
            GameBoard.Show(GameType.Normal);
        });
    }

    protected override Node Build() => new DialogPanel(T(LString.UI_ROADRICHES_TXT_1), Close, spacing: 22)
    {
        new Picture(Road),
        new Paragraph(T(LString.UI_ROADRICHES_TXT_2), size: 42),
        new Node().Sized(DialogPanel.ContentWidth, 170).As(out _barHolder),
        new Paragraph(T(LString.UI_ROADRICHES_TXT_3), size: 34),
        new Chip("", 340, icon: Icons.Clock).As(out _remainTime),
        new Button(Theme.Green, T(LString.UI_BTN_LEVEL_TEXT, Client.Ins.Game.CurrentLevel), OnBtnLevel).Named("Play"),
    }.With(new EverySecond(Refresh));

    // The window may run out, and the streak with it, while the dialog is open.
    private void Refresh()
    {
        var streak = Client.Ins.RoadRiches;
        streak.CheckRemainTime();
        _remainTime.Label.Text = Countdown.InDays(streak.RemainTime);
        if (_shownProgress == streak.Progress)
            return;
        _shownProgress = streak.Progress;
        // A StreakBar fixes its wins when it is made, so a changed progress needs a new bar in
        // place of the old.
        _barHolder.DestroyChildren();
        _barHolder.Add(new StreakBar());
    }
}
