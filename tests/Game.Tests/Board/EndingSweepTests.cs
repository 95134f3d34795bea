using Pelunor.Drive;
using Pelunor.Drive.Play;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine;
using Pelunor.Game.Board;
using Pelunor.Game.Board.Blocks;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Rewards;
using Pelunor.Game.Screens.Boot;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Level;
using Pelunor.Game.Tests.Screens.Level;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Board;

/// <summary>
/// Every way out of a level, taken at every frame from the tap that decides it until the board shows how it ended. The
/// tap decides: from the tap that takes the last blocks, a level is won whatever the frame, and from the tap that fills
/// the collection area, lost. A first part won is not the level, so leaving it costs a life. Each of those changes is saved
/// as it is made.
/// </summary>
public sealed class EndingSweepTests
{
    private const int DailyLevel = 30;
    private const int TwoPartLevel = 6;
    private const int LosingLevel = 7;

    /// <summary>The frames from the deciding tap until the end shows, counted once for each kind.</summary>
    private static readonly Dictionary<Kind, int> FramesToShow = [];

    public enum Kind
    {
        /// <summary>Level 1, whose last block is flying.</summary>
        Level,

        /// <summary>The last block of a first part, while the second part is built.</summary>
        FirstPart,

        Daily,

        /// <summary>The block that fills the collection area.</summary>
        LastSlot,
    }

    public enum Road
    {
        /// <summary>The settings' Home, confirmed.</summary>
        Leave,

        /// <summary>The settings' Home when leaving costs nothing, so that nothing asks.</summary>
        FreeLeave,

        /// <summary>Closing the window, or SIGTERM: both end the frame loop, which quits the game.</summary>
        Quit,

        /// <summary>The daily countdown running out.</summary>
        TimeOut,

        /// <summary>A give-up's Restart, confirmed.</summary>
        Restart,
    }

    [Theory]
    [InlineData(Road.Leave, Kind.Level)]
    [InlineData(Road.Leave, Kind.FirstPart)]
    [InlineData(Road.Leave, Kind.Daily)]
    [InlineData(Road.FreeLeave, Kind.Level)]
    [InlineData(Road.Quit, Kind.Level)]
    [InlineData(Road.Quit, Kind.FirstPart)]
    [InlineData(Road.Quit, Kind.Daily)]
    [InlineData(Road.Quit, Kind.LastSlot)]
    [InlineData(Road.TimeOut, Kind.Daily)]
    [InlineData(Road.Restart, Kind.Level)]
    [InlineData(Road.Restart, Kind.FirstPart)]
    public void A_way_out_after_the_deciding_tap_gets_what_it_decided(Road road, Kind kind) =>
        AtEveryFrame(kind, unlimitedLives: road == Road.FreeLeave, (game, frame) =>
        {
            var (lives, level) = (game.Lives, game.Level);
            game.Click(LastBlock(game, kind));
            var wayOut = OpenTheWayOut(road);

            game.Frames(frame);
            TakeTheWayOut(game, road, wayOut);

            var cost = road is Road.FreeLeave or Road.TimeOut ? 0 : 1;
            var expected = kind is Kind.Level or Kind.Daily ? (lives, level + 1) : (lives - cost, level);
            var saved = (game.Lives, kind == Kind.Daily ? (IsTodayWon ? level + 1 : level) : game.Level);
            return saved == expected ? [] : [$"lives and level {saved}, not {expected}"];
        });

    /// <summary>What ends the program after the deciding tap, with nothing more saved than the game saved by itself.</summary>
    public enum Stop
    {
        /// <summary>SIGKILL, or a power cut.</summary>
        Kill,

        /// <summary>The window put away, which pauses the game and saves it, then a kill.</summary>
        HideAndKill,
    }

    [Theory]
    [InlineData(Stop.Kill, Kind.Level)]
    [InlineData(Stop.Kill, Kind.Daily)]
    [InlineData(Stop.HideAndKill, Kind.Level)]
    [InlineData(Stop.HideAndKill, Kind.Daily)]
    public void A_win_is_saved_whole_in_the_frame_of_its_tap_and_paid_once(Stop stop, Kind kind) =>
        AtEveryFrame(kind, unlimitedLives: false, (game, frame) =>
        {
            var before = Belongings(game);
            game.Click(LastBlock(game, kind));
            game.Frames(frame);
            if (stop == Stop.HideAndKill)
                Runtime.Pause(true);

            game.Crash();
            var (gold, crystals) = kind == Kind.Daily ? (10, 2) : (10, 1);
            var expected = before with
            {
                Level = before.Level + 1,
                Gold = before.Gold + gold,
                Crystals = before.Crystals + crystals,
                Reserve = before.Reserve + GoldReserve.GoldPerWin,
            };
            var started = Belongings(game);

            // Nothing of the win is left to pay after the start, nor at a quit.
            var quit = Belongings(game.Run(3).Restart());
            return [.. new[] { ("after the kill", started), ("after a quit", quit) }
                .Where(held => held.Item2 != expected).Select(held => $"{held.Item1}, {held.Item2}, not {expected}")];
        });

    /// <summary>
    /// Starts at the last block afresh for each frame from the tap on, until the outcome shows, and hands the game to
    /// <paramref name="check"/>, which taps, takes the frames and tells what was wrong.
    /// </summary>
    private static void AtEveryFrame(Kind kind, bool unlimitedLives, Func<TestGame, int, List<string>> check)
    {
        var faults = new List<string>();
        for (var frame = 0; frame <= FramesToTheOutcome(kind); frame++)
        {
            using var game = AtTheLastBlock(kind, unlimitedLives);
            faults.AddRange(check(game, frame).Select(fault => $"frame {frame}: {fault}"));
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>What a win pays, read from the game; a daily win counts as a level.</summary>
    private static Held Belongings(TestGame game) => new(
        game.Lives,
        game.Level + (IsTodayWon ? 1 : 0),
        game.Gold,
        game.Amount(ItemType.Crustal),
        Client.Ins.Game.Reserve.CurrentStoreGold);

    private static bool IsTodayWon => Client.Ins.Game.Daily.DailyInfos.Any(info => info.IsCompleted);

    /// <summary>Counts the frames from the last tap until the level's end is shown, or its second part can be played.</summary>
    private static int FramesToTheOutcome(Kind kind)
    {
        if (FramesToShow.TryGetValue(kind, out var known))
            return known;

        using var game = AtTheLastBlock(kind, unlimitedLives: false);
        var lastPart = game.Table;
        game.Click(LastBlock(game, kind));
        var frames = 0;
        for (; !IsShown(kind, lastPart); frames++)
            game.Frames();
        return FramesToShow[kind] = frames;
    }

    private static bool IsShown(Kind kind, BlockTable lastPart) => kind switch
    {
        Kind.FirstPart => GameBoard.Ins is { IsReady: true } board && board.Table != lastPart,
        Kind.LastSlot => Sight.Find<GameLoseView>() != null,
        _ => Sight.Find<WinScreen>() != null,
    };

    private static TestGame AtTheLastBlock(Kind kind, bool unlimitedLives)
    {
        var game = TestGame.Start(level: kind switch
        {
            Kind.Level => 1,
            Kind.FirstPart => TwoPartLevel,
            Kind.Daily => DailyLevel,
            _ => LosingLevel,
        });
        _ = kind == Kind.Daily ? game.StartDaily() : game.StartLevel();
        Client.Ins.Player.AddUnlimitStaminaTime(unlimitedLives ? 1 : 0);
        return kind == Kind.LastSlot ? game.FillCollectionArea(GameModule.MaxCollectionAreaBlockNum - 1) : game.ClearBlocks(leave: 1);
    }

    private static BlockItem LastBlock(TestGame game, Kind kind)
    {
        if (kind != Kind.LastSlot)
            return BoardPlayer.Choose(game.Table)!;
        var held = game.Puzzle.Collection.Blocks.Select(block => block.IconID).ToList();
        return game.Uncover(game.Puzzle.Standing.First(block => !held.Contains(block.IconID)).IconID);
    }

    /// <summary>
    /// Opens, while the last block flies, what the road is taken from. The board takes no input once its end is decided,
    /// but a dialog could have been opening in the very frame of the tap.
    /// </summary>
    private static UIDialog? OpenTheWayOut(Road road)
    {
        switch (road)
        {
            case Road.Leave or Road.FreeLeave:
                GameOptionDialog.Show(true);
                if (road == Road.Leave)
                    GameOptionGiveUpDialog.Show(false);
                break;
            case Road.Restart:
                GameGiveUpConfirmGoldBlockAndLifeDialog.Show(null);
                break;
            default:
                return null;
        }

        return ModMenu.Ins.Top!.Get<UIDialog>();
    }

    /// <summary>Takes the road now and lets whatever follows play out. A quit is read back from the save.</summary>
    private static void TakeTheWayOut(TestGame game, Road road, UIDialog? wayOut)
    {
        switch (road)
        {
            case Road.Quit:
                game.Restart();
                return;
            case Road.TimeOut:
                EndingTests.RunOutOfTime(game);
                break;
            case Road.Restart:
                ((GiveUpConfirmation)wayOut!).OnClickRestart();
                break;
            default:
                wayOut!.BackToHome();
                break;
        }

        game.Run(3);
    }

    private sealed record Held(int Lives, int Level, int Gold, int Crystals, int Reserve);
}
