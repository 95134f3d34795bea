namespace Pelunor.Game.Board;

/// <summary>The kind of level that the board plays.</summary>
public enum GameType
{
    Normal = 0,
    Daily = 1,
}
