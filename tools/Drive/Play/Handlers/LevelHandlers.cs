/*
 * Plays the board and answers the dialogs around it, for levels and daily puzzles alike. Move
 * makes one move per call once the blocks rest: usually a tap on the block that BoardPlayer
 * chooses, or a prop when that block's set can't be completed. Lose, ConfirmGivingUp and Win then
 * decide whether to go on, start again or return home. Topic sorts the tallies by the kind of game
 * on the board.
 */
using Pelunor.Game.Board;
using Pelunor.Game.Board.Blocks;
using Pelunor.Game.Board.Rules;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Level;
using Pelunor.Game.Screens.Store.Streak;
using Pelunor.Headless;

namespace Pelunor.Drive.Play.Handlers;

/// <summary>The board, and the dialogs before and after it.</summary>
internal sealed class LevelHandlers(Robot robot)
{
    /// <summary>Gold that is not spent on props, so that a lost level can still be continued.</summary>
    private const int Savings = 500;
    /// <summary>
    /// Least gold with which a click on Continue is counted as a continued level.
    /// </summary>
    private const int ContinuePrice = 60;
    private const float DaydreamSeconds = 120;

    /// <summary>
    /// False when there is no board, so Topic then falls back to levels.
    /// </summary>
    private static bool IsDaily => GameBoard.Ins?.GameType == GameType.Daily;

    private static string Topic => IsDaily ? "Daily puzzles" : "Levels";

    public void AddTo(ScreenHandlers screens)
    {
        screens.On<ChangePageView>(robot.AwaitNextScreen);
        screens.On<GameStartDialog>(() => robot.Click(robot.Chance(0.03) ? "Tip" : "Play"));
        screens.On<RoadRichesDialog>(() => robot.Click("Play"));
        screens.On<GameBoard>(Move);
        screens.On<GameOptionDialog>(ChangeSettings);
        screens.On<GameOptionGiveUpDialog>(() => robot.Click("Home", $"{Topic}: left halfway"));
        screens.On<GameLoseView>(Lose);
        screens.On<GameGiveUpDialog>(ConfirmGivingUp);
        screens.On<GameGiveUpConfirmGoldBlockAndLifeDialog>(ConfirmGivingUp);
        screens.On<GameGiveUpConfirmPassAndRoadDialog>(ConfirmGivingUp);
        screens.On<GameLoseRoadRichesDialog>(ConfirmGivingUp);
        screens.On<GameWinBoard>(Win);
        screens.On<GameDailyWinDialog>(Win);
        screens.On<GameRewardView>(() => robot.Click("Get", "Rewards: boxes"));
        screens.On<GoldenRewardDialog>(() => robot.Click("Get", "Rewards: for golden blocks"));
    }

    /// <summary>
    /// A full collection or an empty board also counts as not at rest, since no move is left to
    /// make there while the game moves on to its next state.
    /// </summary>
    private static bool IsAtRest(GameBoard board) =>
        board is { IsReady: true, Table: { } table } && !table.Puzzle.GetAllBlock().Any(block => table[block].IsTravelling)
        && !table.Puzzle.Collection.IsFull && table.Puzzle.Standing.Any();

    private void Move(GameBoard board)
    {
        if (!robot.Await(() => IsAtRest(board), "the blocks to come to rest"))
            return;

        // The draws are made one after the other on each move, so even these small chances add up
        // over a long run.
        if (robot.Chance(0.0005))
            robot.Click("Settings");
        else if (robot.Chance(0.0001))
            robot.Restart();
        else if (IsDaily && robot.Chance(0.003))
            robot.Linger(DaydreamSeconds);
        else
            TapOrUseProp(board.Table!);
    }

    /// <summary>
    /// Uses a prop when the set can't be completed. If ELIMINATE_NUM is 3 and one alike is held,
    /// missing is 2; with a single place left, the next tap would fill the collection without a
    /// match.
    /// </summary>
    private void TapOrUseProp(BlockTable table)
    {
        var held = table.Puzzle.Collection.Blocks;
        var next = BoardPlayer.Choose(table) ?? throw new GameFailure("No block can be tapped.");
        var missing = CollectionArea.ELIMINATE_NUM - held.Count(block => block.IconID == next.Data.IconID);
        var room = GameModule.MaxCollectionAreaBlockNum - held.Count;
        // With one place left, a prop that acts on the held blocks is drawn, Separate twice as
        // often as Revoke; otherwise it is Refresh.
        var prop = room == 1 ? robot.Pick(ItemType.Separate, ItemType.Separate, ItemType.Revoke) : ItemType.Refresh;
        // A prop in stock is used whatever the gold; without one, gold must be above the savings,
        // so exactly 500 buys nothing.
        var canPay = robot.Game.Amount(prop) > 0 || robot.Game.Gold > Savings;
        if (missing > room && canPay && robot.Chance(0.7))
            robot.Click($"Prop{prop}", $"Props: {prop}");
        else
            robot.Click(next);
    }

    private void ChangeSettings()
    {
        if (robot.Chance(0.5))
            robot.Click(robot.Pick("Sound", "Music", "Vibration"), "Home: settings changed");
        else if (robot.Chance(0.2))
            robot.Click("SignIn");
        else
            robot.Click(robot.Sees("Home") && robot.Chance(0.5) ? "Home" : "Close");
    }

    // Without the gold, going on leads to the store.
    private void Lose()
    {
        // Going on without enough gold is still tried now and then, but with a null tally, as the
        // level isn't continued by that click.
        var canPay = robot.Game.Gold >= ContinuePrice;
        if (robot.Chance(canPay ? 0.6 : 0.05))
            robot.Click("Continue", canPay ? $"{Topic}: continued" : null);
        else
            robot.Click("GiveUp", $"{Topic}: given up");
    }

    private void ConfirmGivingUp() => robot.Click(robot.Chance(0.6) ? "Restart" : "Home");

    private void Win()
    {
        // The buttons come late, and Home stands for all of them. The extra second lets the others
        // appear before they are looked for.
        if (!robot.Await(() => robot.Sees("Home"), "the buttons") || !robot.Linger(1))
            return;

        // Choosing the video ends this turn without counting the win, which is counted on leaving.
        // A robot that is done goes Home, since the run can end only on the main board.
        if (robot.Sees("Video") && robot.Chance(0.3))
            robot.Click("Video");
        else
            robot.Click(robot.Sees("Continue") && !robot.IsDone && robot.Chance(0.8) ? "Continue" : "Home", $"{Topic}: won");
    }
}
