namespace Pelunor.Game.Screens.Store.Streak;

/// <summary>The measures of a streak bar.</summary>
/// <param name="Fills">How far the bar is filled after no win, one, two and three, before <paramref name="Scale"/>.</param>
internal sealed record StreakBarLayout(float Width, float Scale, float[] Fills, TextStyle Numbers)
{
    public static readonly StreakBarLayout Dialog = new(DialogPanel.ContentWidth, 0.75f, [0, 138.4f, 380, 858], Theme.Strong(40));
    public static readonly StreakBarLayout Widget = new(840, 1.35f, [0, 155, 297, 444], Theme.Outlined(40));

    public float FillAfter(int wins) => Fills[wins] * Scale;

    /// <summary>The points stand evenly, where the first two wins end and one step further.</summary>
    public float PointX(int index) => float.Lerp(FillAfter(1), FillAfter(2), index);
}
