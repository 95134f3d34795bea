namespace Pelunor.Game.Screens.Level;

/// <summary>A confirmation that may break the win streak. Going home asks again when that costs more.</summary>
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
