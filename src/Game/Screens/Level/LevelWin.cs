namespace Pelunor.Game.Screens.Level;

/// <summary>What a won level has paid, with the box bars as they stood before it, so that the win board can show it.</summary>
public sealed record LevelWin(int HoneyPots, bool HasPots, (int Progress, int Target) LevelBox, (int Progress, int Target) JourneyBox)
{
    /// <summary>The journey box still has a goal.</summary>
    public bool HasJourney { get; init; }

    public List<RewardBoxType> Boxes { get; } = [];

    /// <summary>The box bars as this win left them: a box that it opened starts again from nothing.</summary>
    public (int Progress, int Target) LevelBoxAfter { get; set; }

    public (int Progress, int Target) JourneyBoxAfter { get; set; }

    public bool EarnedStreakBox { get; init; }
}
