using Pelunor.Game.Board.Rules;
using Pelunor.Game.Modules.Levels;
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Board;

/// <summary>Where things lie on the board, from the canvas's centre. The levels are built to fit these numbers.</summary>
public static class BoardLayout
{
    /// <summary>A block's width and height at scale 1, which is also the distance between neighbours.</summary>
    public const float BlockSize = 116;

    /// <summary>How far a block's side shows below its face.</summary>
    public const float BlockLip = 14;

    /// <summary>The height of the grid's middle row for the floors, whatever the level's scale.</summary>
    public const float FloorsY = 240;

    /// <summary>The same for the bottom stacks, and the height of the separate areas between them.</summary>
    public const float StacksY = -335;

    public const float StackInterval = 12;
    public const float SeparateAreaWidth = 124;
    public const float SeparateBlockInterval = 10;
    public const float CollectionY = -566;
    public const float CollectionBlockScale = 1.2f;

    private const int MiddleCell = (Puzzle.FirstCell + Puzzle.LastCell) / 2;

    /// <summary>Where a block of the floors or the stacks stands, from the grid's middle.</summary>
    public static Vector2 Place(BlockData block)
    {
        var spread = block.Direction switch
        {
            BlockOverlayDirection.Left => -Vector2.UnitX,
            BlockOverlayDirection.Right => Vector2.UnitX,
            BlockOverlayDirection.Down => -Vector2.UnitY,
            _ => Vector2.Zero,
        };
        var cell = new Vector2(block.Y - MiddleCell, MiddleCell - block.X);
        return (cell * BlockSize / 2) + (spread * StackInterval * block.StackHeight);
    }

    /// <summary>A place in one of the piles that Separate makes, from the middle pile's foot.</summary>
    public static Vector2 SeparatePlace(int area, int height) =>
        new((area - (Puzzle.SeparateAreaNum / 2)) * SeparateAreaWidth, height * SeparateBlockInterval);

    /// <summary>A slot of the collection area, from the middle one.</summary>
    public static Vector2 GetCollectionAreaBlockPos(int index) =>
        new((index - (GameModule.MaxCollectionAreaBlockNum / 2)) * BlockSize * CollectionBlockScale, 0);
}
