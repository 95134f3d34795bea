namespace Pelunor.Game.Modules.Progress;

/// <summary>How a level on the board stands.</summary>
public enum LevelOutcome
{
    Playing = 0,

    /// <summary>Lost from the tap or the time-out on: the lose view offers to go on, or to give up.</summary>
    Lost = 1,

    /// <summary>A first part is won and the next one is on its way: the level itself is still being played.</summary>
    PartWon = 2,

    Won = 3,

    /// <summary>Given up, left for home, or quit.</summary>
    Left = 4,
}
