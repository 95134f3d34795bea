namespace Pelunor.Game.Screens.Level;

/// <summary>A confirmation that may break the win streak. It names no life, so going home asks again when one is at stake.</summary>
public abstract class StreakConfirmation : GiveUpConfirmation
{
    protected bool BreaksStreak { get; } = Stakes.HasStreak;

    public override void BackToHome()
    {
        if (Stakes.LeavingCosts)
            GameGiveUpConfirmGoldBlockAndLifeDialog.Show(OnGivenUp);
        else
            base.BackToHome();
    }

    protected override void OnGivenUp()
    {
        if (BreaksStreak)
            Stakes.BreakStreak();
    }
}
