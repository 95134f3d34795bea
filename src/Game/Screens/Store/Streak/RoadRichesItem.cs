using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Screens.Level;

namespace Pelunor.Game.Screens.Store.Streak;

/// <summary>The streak on the win board, which is the one place where it advances.</summary>
public sealed class RoadRichesItem : Node
{
    private const float PauseSeconds = 0.5f;

    private readonly StreakBar _bar = new(StreakBarLayout.Widget);
    private bool _earnedBox;

    public RoadRichesItem() => Size = Add(_bar).Size;

    /// <summary>Counts the win and credits any box. The bar stays as it was until <see cref="Set"/> shows them.</summary>
    public void SaveReward() => _earnedBox = Client.Ins.RoadRiches.Advance();

    /// <param name="ac">Runs when the win has been shown and any box that it earned has been taken.</param>
    public void Set(Action ac)
    {
        Active = true;
        Delay(PauseSeconds, () => _bar.AddWin().OnComplete(_earnedBox ? () => ShowRewardBoxView(ac) : ac));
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
