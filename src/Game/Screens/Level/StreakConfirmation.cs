namespace Pelunor.Game.Screens.Level;

/// <summary>A confirmation that may break the win streak. Going home asks again when that costs more.</summary>
public abstract class StreakConfirmation : GiveUpConfirmation
{
    private const float HeartSide = 96;
    private const float HeartSpacing = 16;

    protected bool BreaksStreak { get; } = Stakes.HasStreak;

    /// <summary>The life that giving up takes too, named beside the rest when one is taken.</summary>
    protected Node[] LifeAtStake => TakesLife
        ?
        [
            new Row(HeartSpacing)
            {
                new Picture(LevelArt.BrokenHeart).Sized(HeartSide),
                new Label(T(LString.UI_GiveUp_TEXT_1), Theme.Body(44)) { MaxWidth = DialogPanel.ContentWidth - HeartSide - HeartSpacing },
            },
        ]
        : [];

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
