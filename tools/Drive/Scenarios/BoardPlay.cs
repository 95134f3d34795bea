using Pelunor.Drive.Play;
using Pelunor.Engine;
using Pelunor.Game;
using Pelunor.Game.Board;
using Pelunor.Game.Board.Blocks;
using Pelunor.Game.Board.Rules;
using Pelunor.Game.Modules.Progress;
using Pelunor.Headless;

namespace Pelunor.Drive.Scenarios;

/// <summary>Short cuts to the board and to its endings. Those that promise an ending stack the deal to get it.</summary>
public static class BoardPlay
{
    /// <summary>From the last landing until the win has been acted on.</summary>
    private const float WinSeconds = 0.5f;

    extension<TGame>(TGame game)
        where TGame : HeadlessGame
    {
        public BlockTable Table => GameBoard.Ins?.Table ?? throw new GameFailure("No level is on the board.");

        public Puzzle Puzzle => game.Table.Puzzle;

        /// <summary>Opens the current level, without the doors, and waits until it can be played.</summary>
        public TGame StartLevel()
        {
            GameBoard.Show(GameType.Normal);
            return game.WaitForBoard();
        }

        /// <summary>The same for a day's puzzle; today's by default.</summary>
        public TGame StartDaily(DateTime? date = null)
        {
            Client.Ins.Game.Daily.CurGameDailyDate = date ?? Clock.WallNow.Date;
            GameBoard.Show(GameType.Daily);
            return game.WaitForBoard();
        }

        public TGame WaitForBoard() => game.WaitUntil(() => GameBoard.Ins is { IsReady: true }, "the board").WaitForBlocks();

        public TGame WaitForBlocks() => game.WaitUntil(
            () => GameBoard.Ins?.Table is not { } table || !table.Puzzle.GetAllBlock().Any(block => table[block].IsTravelling),
            "the blocks to land");

        /// <summary>Clicks a block and waits until it has landed.</summary>
        public TGame Tap(BlockItem block) => game.Click(block).WaitForBlocks();

        /// <summary>Taps an open block with that icon. When there is none, one first swaps icons with a hidden block.</summary>
        public TGame TapIcon(int icon) => game.Tap(game.Uncover(icon));

        /// <summary>An open block with that icon, by a swap of two icons if need be.</summary>
        public BlockItem Uncover(int icon)
        {
            var free = BoardPlayer.FreeBlocks(game.Table).ToList();
            if (free.Find(item => item.Data.IconID == icon) is { } open)
                return open;

            var (shown, hidden) = (free[0].Data, game.Puzzle.Standing.First(block => block.IconID == icon));
            (shown.IconID, hidden.IconID) = (hidden.IconID, shown.IconID);
            (shown.IsGoldBlock, hidden.IsGoldBlock) = (hidden.IsGoldBlock, shown.IsGoldBlock);
            (shown.GoldSplitTimes, hidden.GoldSplitTimes) = (hidden.GoldSplitTimes, shown.GoldSplitTimes);
            game.Table[hidden].SetIcon();
            free[0].SetIcon();
            return free[0];
        }

        /// <summary>Taps unlike blocks until so many slots are taken. All seven lose; level 1 has too few icons.</summary>
        public TGame FillCollectionArea(int slots = GameModule.MaxCollectionAreaBlockNum)
        {
            var puzzle = game.WaitForBoard().Puzzle;
            while (puzzle.Collection.Blocks.Count < slots)
            {
                var next = puzzle.Standing.OrderByDescending(block => block.IsCanClick).FirstOrDefault(block =>
                    puzzle.Collection.Blocks.Count(held => held.IconID == block.IconID) < CollectionArea.ELIMINATE_NUM - 1);
                game.TapIcon(next?.IconID ?? throw new GameFailure("This level has too few icons left to be lost."));
            }

            return game;
        }

        /// <summary>Taps blocks away, three alike at a time, until so many are left.</summary>
        public TGame ClearBlocks(int leave = 0)
        {
            var puzzle = game.WaitForBoard().Puzzle;
            while (puzzle.Standing.Count() > leave)
            {
                var held = puzzle.Collection.Blocks.GroupBy(block => block.IconID).MaxBy(kind => kind.Count());
                game.TapIcon(held?.Key ?? BoardPlayer.Choose(game.Table)!.Data.IconID);
            }

            return game;
        }

        /// <summary>Taps a gold block of a level's second part.</summary>
        public TGame CollectGoldBlock() => game.TapIcon(game.Puzzle.Standing.First(block => block.IsGoldBlock).IconID);

        /// <summary>Wins the part on the board without playing it, and waits for the next part or the win's dialog.</summary>
        public TGame WinPart()
        {
            game.DeclareWin();
            return game;
        }

        /// <summary>The same for every part that is left.</summary>
        public TGame WinLevel()
        {
            while (game.DeclareWin())
                game.Frames();
            return game;
        }

        /// <summary>After a win: whether the level goes on with another part, which is then ready.</summary>
        public bool WaitForNextPart()
        {
            game.Run(WinSeconds);
            var goesOn = GameBoard.Ins is { IsOver: false };
            if (goesOn)
                game.WaitForBoard();
            return goesOn;
        }

        private bool DeclareWin()
        {
            game.WaitForBoard();
            GameModule.EventOnWinGame.Trigger();
            return game.WaitForNextPart();
        }
    }
}
