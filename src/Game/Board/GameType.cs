namespace Pelunor.Game.Board;

/// <summary>What is being played on the board.</summary>
public enum GameType
{
    Normal = 0,
    Daily = 1,
}
