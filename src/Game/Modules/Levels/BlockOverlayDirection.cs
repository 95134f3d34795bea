namespace Pelunor.Game.Modules.Levels;

/// <summary>The way in which the blocks of a bottom stack fan out.</summary>
public enum BlockOverlayDirection
{
    None = 0,
    Left = 1,
    Right = 2,
    Down = 3,
}
