namespace Pelunor.Game.Screens.Level;

/// <summary>The kinds of box that the reward view opens.</summary>
public enum RewardBoxType
{
    level = 0,
    journey = 1,

    /// <summary>The golden-block box, whose contents the caller names.</summary>
    test = 2,
    roadRiches = 3,
    dailyRoadRiches = 4,
}
