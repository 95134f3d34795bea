/*
 * Tests a level row in a fixed order and returns only the first failure as text, counting blocks
 * the way the Puzzle constructor lays them out.
 */
using Pelunor.Game.Modules.Levels;

namespace Pelunor.Game.Board.Rules;

/// <summary>What a level row must keep to, so that it can be dealt and won.</summary>
public static class LevelCheck
{
    /// <summary>What is wrong with a row; null when nothing is.</summary>
    public static string? FindFault(LevelData level, int unlockedIcons)
    {
        if (level.MissingRow is { } missing)
            return $"it names {missing}, which does not exist";

        var stacks = level.AreaData?.BlockData ?? [];
        var cells = level.FloorData.SelectMany(floor => floor.BlockData).ToList();
        // OverlayNum leaves out one block of each stack, hence the 1: six floor cells and a stack
        // with OverlayNum 2 make 9.
        var blocks = cells.Count + stacks.Sum(stack => stack.OverlayNum + 1);
        if (blocks == 0)
            return "关卡无数据";
        if (stacks.Any(stack => stack.OverlayNum < 0 || !Enum.IsDefined(stack.Direction)))
            return "a stack has an impossible height or direction";
        if (blocks != level.TotalNum)
            return $"it has {blocks} blocks, but its TotalNum is {level.TotalNum}";
        // IconDealer hands out icons to three blocks at a time, so a remainder would leave one or
        // two blocks that cannot clear.
        if (blocks % CollectionArea.ELIMINATE_NUM != 0)
            return $"its {blocks} blocks are not a multiple of {CollectionArea.ELIMINATE_NUM}";
        if (level.IconTypeNum < 1 || level.IconTypeNum > unlockedIcons)
            return $"its IconTypeNum is {level.IconTypeNum}, with {unlockedIcons} icons unlocked";
        if (cells.Concat(stacks).Any(place => !IsOnGrid(place.X) || !IsOnGrid(place.Y)))
            return $"a block lies outside rows and columns {Puzzle.FirstCell} to {Puzzle.LastCell}";
        return level.Scale > 0 ? null : "its Scale is not above 0";
    }

    /// <summary>
    /// Both ends are included: 1 and 17 pass, 0 and 18 fail.
    /// </summary>
    private static bool IsOnGrid(int cell) => cell is >= Puzzle.FirstCell and <= Puzzle.LastCell;
}
