using Pelunor.Game.Screens.Store.Streak;

namespace Pelunor.Game.Screens.Level;

/// <summary>Confirms giving up while the pass gives honey pots, and names the win streak too when one is running.</summary>
public sealed class GameGiveUpConfirmPassAndRoadDialog : StreakConfirmation
{
    public static void Show() => ModMenu.Ins.OverlayDialog<GameGiveUpConfirmPassAndRoadDialog>();

    protected override Node Build()
    {
        Node[] pots = [new Picture(LevelArt.RainyBee), new Paragraph(T(LevelTexts.LosePots)), new HoneyPotRow(showsBroken: true)];
        Node[] streak = BreaksStreak ? [new Paragraph(T(LevelTexts.LosePotsAndStreak)), new StreakBar(pulses: true)] : [];
        return Confirmation([.. pots, .. streak, .. LifeAtStake]);
    }
}
