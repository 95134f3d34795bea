namespace Pelunor.Game.Screens.Home;

/// <summary>What waits for the player's attention on the main screen. The lower value runs first.</summary>
public enum QueueEnumType
{
    GameReward = 0,
    HoneyPot = 1,
    GoldStore = 2,
    OrvPassStart = 3,
    OrvPass = 4,
}
