using Pelunor.Game.Board.Rules;
using Pelunor.Game.Modules.Levels;

namespace Pelunor.Game.Tests.Board;

/// <summary>Small hand-made levels, and short ways to play them.</summary>
internal static class BoardFixtures
{
    /// <summary>A level of floors written as in the table ("1-1,1-3"), the lowest first.</summary>
    public static LevelData Level(string[] floors, params BlockPlace[] stacks) => new()
    {
        ID = 77,
        FloorData = [.. floors.Select(floor => new FloorData(0, 0, [.. floor.Split(',').Select(BlockPlace.ParseCell)]))],
        AreaData = stacks.Length > 0 ? new AreaData(0, 0, stacks) : null,
        TotalNum = floors.Sum(floor => floor.Split(',').Length) + stacks.Sum(stack => stack.OverlayNum + 1),
        IconTypeNum = 1,
    };

    /// <summary>One row of open blocks with these letters as icons.</summary>
    public static Puzzle Row(string icons)
    {
        var puzzle = new Puzzle(Level([string.Join(',', icons.Select((_, index) => $"1-{index + 1}"))]), [1]);
        foreach (var (block, icon) in puzzle.Standing.Zip(icons))
            block.IconID = icon;
        return puzzle;
    }

    public static string Letters(IEnumerable<BlockData> blocks) => string.Concat(blocks.Select(block => (char)block.IconID));

    /// <summary>Takes a block and lands it at once.</summary>
    public static void Play(this Puzzle puzzle, BlockData block)
    {
        puzzle.GetBlockPosIndexFlyToCollection(block);
        puzzle.Collection.CheckEliminate(block);
        puzzle.RefreshBlock();
    }
}
