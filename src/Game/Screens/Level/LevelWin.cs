namespace Pelunor.Game.Screens.Level;

/// <summary>What a won level has paid, with the box bars as they stood before it, so that the win board can show it.</summary>
public sealed record LevelWin(int HoneyPots, bool HasPots, (int Progress, int Target) LevelBox, (int Progress, int Target) JourneyBox)
{
    /// <summary>The journey box still has a goal.</summary>
    public bool HasJourney { get; init; }

    public List<RewardBoxType> Boxes { get; } = [];

    public bool EarnedStreakBox { get; init; }
}
