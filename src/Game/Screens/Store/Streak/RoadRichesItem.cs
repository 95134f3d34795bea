using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Screens.Level;

namespace Pelunor.Game.Screens.Store.Streak;

/// <summary>The streak on the win board, which shows the step that the win has paid.</summary>
public sealed class RoadRichesItem : Node
{
    private const float PauseSeconds = 0.5f;

    // The win that the board shows is counted already, and the bar runs on to it.
    private readonly StreakBar _bar = new(StreakBarLayout.Widget, Client.Ins.RoadRiches.Progress - 1);

    public RoadRichesItem() => Size = Add(_bar).Size;

    /// <summary>The win that was counted earned a box. The bar stays as it was until <see cref="Set"/> shows them.</summary>
    public bool EarnedBox { get; set; }

    /// <param name="ac">Runs when the win has been shown and any box that it earned has been taken.</param>
    public void Set(Action ac)
    {
        Active = true;
        Delay(PauseSeconds, () => _bar.AddWin().OnComplete(EarnedBox ? () => ShowRewardBoxView(ac) : ac));
    }

    private void ShowRewardBoxView(Action onTaken)
    {
        var streak = Client.Ins.RoadRiches;
        streak.RoadRichesBoxClosedCallBack = onTaken;
        StatEvent.Fortune_Path_Reward.Trigger("rcounts", $"{streak.Progress}");
        Delay(PauseSeconds, () =>
        {
            GameRewardView.Show([RewardBoxType.roadRiches], null);
            _bar.OpenBox();
        });
    }
}
