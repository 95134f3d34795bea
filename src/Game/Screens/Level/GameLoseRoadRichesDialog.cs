/*
 * Warns that giving up ends the win streak, showing the streak, the time it has left and the life
 * at stake, if there is one, within the shared confirmation layout.
 */
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Screens.Store.Streak;

namespace Pelunor.Game.Screens.Level;

/// <summary>Confirms giving up at the cost of the win streak.</summary>
public sealed class GameLoseRoadRichesDialog : StreakConfirmation
{
    private Chip _remainTime = null!;

    public static void Show() => ModMenu.Ins.OverlayDialog<GameLoseRoadRichesDialog>();

    public override void Close() => CloseNow();

    protected override Node Build() => Confirmation(
    [
        new Picture(LevelArt.RainyBee),
        new Paragraph(T(LevelTexts.LoseStreak)),
        new StreakBar(pulses: true),
        new Chip("", 340, icon: Icons.Clock).As(out _remainTime).With(new EverySecond(RefreshTime)),
        .. LifeAtStake,
    ]);

    /// <summary>
    /// The chip is built with an empty caption, and this fills it from the time remaining.
    /// </summary>
    private void RefreshTime() => _remainTime.Label.Text = Countdown.InDays(Client.Ins.RoadRiches.RemainTime);
}
