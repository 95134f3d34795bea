using Pelunor.Game.Board.Rules;

namespace Pelunor.DevTools.LevelEditor;

/// <summary>Every place that a block can take on one floor, or in the bottom area.</summary>
public sealed class BlockGrid : Node
{
    /// <summary>The floor number that stands for the bottom area.</summary>
    public const int Bottom = 0;

    public BlockGrid(int floorID)
        : base(floorID == Bottom ? "BottomBlocks" : $"Floor{floorID}")
    {
        for (var row = Puzzle.FirstCell; row <= Puzzle.LastCell; row++)
        {
            for (var column = Puzzle.FirstCell; column <= Puzzle.LastCell; column++)
                Add(new BlockItem(floorID, row, column));
        }
    }

    /// <summary>The marked cells, row by row; none while the grid is hidden.</summary>
    public List<BlockItem> Selected() => [.. Children.OfType<BlockItem>().Where(cell => cell.IsActiveInScene && cell.IsSelect())];
}
