using Pelunor.Drive.Scenarios;
using Pelunor.Game.Board;
using Pelunor.Game.Board.Blocks;
using Pelunor.Game.Board.Rules;
using Pelunor.Game.Modules.Progress;
using Pelunor.Headless;

namespace Pelunor.Drive.Play;

/// <summary>Plays as a sensible person would: by the blocks that lie open, with no props and no look beneath.</summary>
public static class BoardPlayer
{
    /// <summary>The blocks that a click can reach now.</summary>
    public static IEnumerable<BlockItem> FreeBlocks(BlockTable table)
    {
        var buried = table.Puzzle.SeparateAreas.SelectMany(pile => pile.SkipLast(1));
        return table.Puzzle.Standing.Except(buried).Select(block => table[block]).Where(item => item.IsFree);
    }

    /// <summary>The block to tap next: of three alike that fit, if there are any, or else of the likeliest kind.</summary>
    public static BlockItem? Choose(BlockTable table)
    {
        var held = table.Puzzle.Collection.Blocks;
        var room = GameModule.MaxCollectionAreaBlockNum - held.Count;
        return FreeBlocks(table)
            .GroupBy(item => item.Data.IconID)
            .MaxBy(kind =>
            {
                var alike = held.Count(block => block.IconID == kind.Key);
                var missing = CollectionArea.ELIMINATE_NUM - alike;
                return (kind.Count() >= missing && missing <= room, alike + kind.Count(), alike, kind.Max(Height));
            })
            ?.MaxBy(Height);
    }

    /// <summary>Plays the part on the board until it is won or lost, and tells whether it was won.</summary>
    public static bool PlayPart(HeadlessGame game)
    {
        var table = game.WaitForBoard().Table;
        while (GameBoard.Ins is { IsOver: false } board && board.Table == table)
            game.Tap(Choose(table) ?? throw new GameFailure("No block can be tapped."));
        return table.Puzzle.IsWon;
    }

    /// <summary>Plays every part of the level on the board, and tells whether it was won.</summary>
    public static bool PlayLevel(HeadlessGame game)
    {
        while (PlayPart(game))
        {
            if (!game.WaitForNextPart())
                return true;
        }

        return false;
    }

    private static int Height(BlockItem item) => item.Data.Floor;
}
