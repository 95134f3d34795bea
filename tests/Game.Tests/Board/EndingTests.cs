/*
 * Plays levels to a win or a loss in a headless game and checks what is shown, saved and reported
 * afterwards. Each test starts its own TestGame, brings it close to the end, makes the deciding
 * tap or lets the time run out, and then reads the outcome from the game, the screens in sight or
 * the recorded events. The board and the progress are reached through static instances, so those
 * reads describe whichever game is running at that moment. RunOutOfTime is the shared way to
 * exhaust the daily countdown while blocks hardly move.
 */
using Pelunor.Drive;
using Pelunor.Drive.Play;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine;
using Pelunor.Engine.Input;
using Pelunor.Game.Board;
using Pelunor.Game.Board.Blocks;
using Pelunor.Game.Board.Rules;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Screens.Boot;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Level;
using Pelunor.Game.Tests.Screens.Level;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Board;

public sealed class EndingTests
{
    private static GameModule Progress => Client.Ins.Game;

    [Fact]
    public void A_level_played_to_its_end_is_saved_as_won()
    {
        using var game = TestGame.Start().StartLevel();
        Assert.True(BoardPlayer.PlayLevel(game));
        // A crash saves nothing by itself, so level 2 and the 10 gold in reserve must have been
        // saved by the win.
        game.WaitFor<GameWinBoard>().Crash();
        Assert.Equal((2, 10), (game.Level, Progress.Reserve.CurrentStoreGold));
    }

    [Fact]
    public void A_level_of_two_parts_is_won_with_its_second_and_restarts_with_its_first()
    {
        using var game = TestGame.Start(level: 6).StartLevel().WinPart();
        Assert.Equal((6, 60), (game.Level, game.Puzzle.BlockLeftNum));
        Assert.Null(Sight.Find<GameWinBoard>());

        // A new game in the second part goes back to the first, and the 27 blocks in sight show
        // that none of the second part's 60 are left over.
        GameModule.EventOnNewGame.Trigger();
        Assert.Equal(27, game.WaitForBoard().Puzzle.BlockLeftNum);
        Assert.Equal(27, Sight.All<BlockItem>().Count());
        game.WinLevel().WaitFor<GameWinBoard>();
        // The start and the new game make two starts. The first part was won once before the new
        // game, then both parts after it, which makes three successes.
        Assert.Equal((7, 2, 3), (game.Level, game.TimesReported("Level_Start"), game.TimesReported("Level_Success")));
    }

    [Fact]
    public void Going_on_after_a_loss_frees_three_slots_and_takes_the_loss_back()
    {
        using var game = TestGame.Start(level: 7, gold: 100).StartLevel().FillCollectionArea().WaitFor<GameLoseView>();
        Assert.Equal(1, Progress.CurLevelFailTimes);

        game.Click("Continue").WaitForBoard();
        // Seven held blocks less three leaves 4, and going on takes 60 of the 100 gold. The fail
        // count falls from 1 to 0.
        Assert.Equal((4, 0, 40), (game.Puzzle.Collection.Blocks.Count, Progress.CurLevelFailTimes, game.Gold));
        game.FillCollectionArea().WaitFor<GameLoseView>();
    }

    public enum Ending
    {
        Win,
        DailyWin,
        Loss,
    }

    [Theory]
    [InlineData(Ending.Win, "Settings")]
    [InlineData(Ending.Win, "PropSeparate")]
    [InlineData(Ending.DailyWin, "Settings")]
    [InlineData(Ending.Loss, "PropSeparate")]
    [InlineData(Ending.Loss, "PropRevoke")]
    public void What_is_pressed_after_the_deciding_tap_neither_opens_nor_undoes_anything(Ending ending, string opener)
    {
        using var game = TestGame.Start(level: ending == Ending.Loss ? 7 : 1, gold: 60);
        // With none in the bag and only 60 gold against a price of 90, a press on Separate that
        // was heeded would lead to the store, which the check on the screens would catch.
        game.SetAmount(ItemType.Separate, 0);
        _ = ending == Ending.DailyWin ? game.StartDaily() : game.StartLevel();
        var lives = game.Lives;
        // A loss needs six held blocks and a seventh whose icon is not among them, since a
        // matching one could complete three alike and free slots.
        if (ending == Ending.Loss)
            game.FillCollectionArea(6).Click(game.Uncover(game.Puzzle.Standing.First(IsNewIcon).IconID));
        else
            game.ClearBlocks(leave: 1).Click(BoardPlayer.Choose(game.Table)!);
        // The press comes while the deciding block still flies, and the two seconds after it give
        // a wrongly opened dialog time to show.
        game.ClickAt(Sight.Named(opener).Single().WorldPosition).Run(2);

        Assert.Equal([ending switch
        {
            Ending.Win => "UI/GameWinBoard",
            Ending.DailyWin => "UI/GameDailyWinDialog",
            _ => "UI/GameLoseView",
        }], ScreensAboveTheBoard);
        game.Run(7).Click(ending == Ending.DailyWin ? "Home" : "Continue");
        if (ending != Ending.Loss)
            game.PassDoors();

        Assert.Empty(ScreensAboveTheBoard);
        // Neither a win nor a loss that is continued costs a life.
        Assert.Equal(lives, game.Lives);
    }

    [Fact]
    public void The_countdown_loses_one_second_to_a_pause_and_closes_the_settings_when_it_runs_out()
    {
        using var game = TestGame.Start(level: 30, gold: 60);
        Progress.Daily.CurGameDailyDate = new DateTime(2026, 5, 2);
        GameBoard.Show(GameType.Daily);
        game.WaitUntil(() => GameBoard.Ins!.IsReady);
        var seconds = Progress.CurrentLevelData!.CountDownTime;
        Assert.Contains(SUtility.Kit_NumToTime(seconds), Sight.Texts());

        // No frames run while the game is away, and the first one afterwards covers the whole absence.
        game.Pass(TimeSpan.FromMinutes(1));
        Runtime.Tick(60);
        // The single frame of 60 seconds takes just one second off the countdown, so the text is
        // that of seconds - 1, not seconds - 60.
        Assert.Contains(SUtility.Kit_NumToTime(seconds - 1), Sight.Texts());

        game.Press(Key.Escape).WaitFor<GameOptionDialog>();
        RunOutOfTime(game);
        Assert.Null(Sight.Find<GameOptionDialog>());
        game.Click("Continue");
        // Going on after the time ran out gives 50 seconds, and the text must be gone 1.1 seconds
        // later, which shows that the countdown runs again.
        Assert.Contains("00:50", Sight.Texts());
        game.Run(1.1f);
        Assert.DoesNotContain("00:50", Sight.Texts());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_countdown_cannot_run_out_on_a_puzzle_that_is_won(bool whileTheLastBlockFlies)
    {
        using var game = TestGame.Start(level: 30).StartDaily().ClearBlocks(leave: 1);
        game.Click(BoardPlayer.Choose(game.Table)!);
        // Without the wait the time runs out before the last block lands; with it, after the
        // landing but before the win dialog is awaited.
        if (!whileTheLastBlockFlies)
            game.WaitForBlocks();
        RunOutOfTime(game);
        game.WaitFor<GameDailyWinDialog>();
        Assert.Null(Sight.Find<GameLoseView>());
        Assert.True(Assert.Single(Progress.Daily.DailyInfos).IsCompleted);
    }

    [Fact]
    public void A_block_that_fills_the_area_after_the_time_ran_out_is_no_second_loss()
    {
        using var game = TestGame.Start(level: 30, gold: 60).StartDaily().FillCollectionArea(6);
        var held = game.Puzzle.Collection.Blocks.Select(block => block.IconID).ToList();
        game.Click(game.Uncover(game.Puzzle.Standing.First(block => !held.Contains(block.IconID)).IconID));
        // The seventh block is still flying here, so the loss by time comes first and the landing
        // then fills the area of a level already lost.
        RunOutOfTime(game);
        game.Run(2);
        Assert.Single(Sight.All<GameLoseView>());
        Assert.Equal(1, game.TimesReported("Level_Failure_Dailypuzzle"));

        game.Click("Continue").WaitForBoard();
        // The late block did land: seven held less the three freed is 4.
        Assert.Equal(4, game.Puzzle.Collection.Blocks.Count);
    }

    [Fact]
    public void A_quit_while_the_last_block_flies_banks_the_gold_blocks_of_the_win()
    {
        using var game = TestGame.Start(level: 15).StartLevel().WinPart().CollectGoldBlock().ClearBlocks(leave: 1);
        game.Click(BoardPlayer.Choose(game.Table)!);
        // Read before the restart, which ends this board and its count.
        var collected = GameBoard.Ins!.GetGoldBlockNum();

        game.Restart();
        Assert.Equal((16, collected), (game.Level, Client.Ins.Player.GoldBlockNum));
    }

    [Fact]
    public void Time_running_out_behind_the_closing_doors_does_not_stop_the_way_home()
    {
        using var game = TestGame.Start(level: 30).StartDaily();
        // The way home is already under way when the time runs out, so a loss declared now must
        // not keep the board alive.
        ChangePageView.Show(() => MainBoard.Return());
        RunOutOfTime(game);
        game.PassDoors();
        Assert.Null(GameBoard.Ins);
        Assert.Equal(GameState.NotPlay, Progress.CurGameState);
    }

    [Fact]
    public void A_win_counts_once_however_often_it_is_declared()
    {
        using var game = TestGame.Start(level: 2).StartLevel();
        GameModule.EventOnWinGame.Trigger();
        GameModule.EventOnWinGame.Trigger();
        game.Run(1);
        // The third trigger comes a second after the first two, so both an immediate and a late
        // repeat must leave the level at 3.
        GameModule.EventOnWinGame.Trigger();
        Assert.Equal(3, game.Run(1).Level);
    }

    /// <summary>
    /// The last screen of each group that follows the board's own group, in order. Without a board
    /// the result is empty as well, so an empty result alone does not prove that the board is still
    /// open.
    /// </summary>
    private static string[] ScreensAboveTheBoard => GameBoard.Group is not { } board
        ? []
        : [.. ModMenu.Ins.Groups.SkipWhile(group => group != board).Skip(1).Select(group => group[^1].Prefab.Path)];

    /// <summary>
    /// Needs an open board. With an empty collection area, any block counts as new.
    /// </summary>
    private static bool IsNewIcon(BlockData block) =>
        GameBoard.Ins!.Table!.Puzzle.Collection.Blocks.All(held => held.IconID != block.IconID);

    /// <summary>Runs the wall clock on for ten minutes while the animations all but stand still.</summary>
    internal static void RunOutOfTime(TestGame game)
    {
        // Each frame takes a second, of which what moves on the board sees a ten-thousandth.
        (var usual, game.FrameSeconds, Clock.Scale) = (game.FrameSeconds, 1, 0.0003f);
        // 600 frames of one second make the ten minutes, while the board sees 600 × 0.0003 = 0.18
        // seconds, too little for a flight to finish. Afterwards the frame length returns to its
        // former value, but the clock's scale is set to 1 whatever it was before.
        game.Frames(600);
        (game.FrameSeconds, Clock.Scale) = (usual, 1);
    }
}
