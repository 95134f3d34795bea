/*
 * Checks how a level comes into being: the test of its table row, the choice of icons, the timed
 * opening, the layout of the blocks and the background behind them. Some tests call LevelCheck or
 * IconDealer directly, while the others start a headless game and look at the board it builds. The
 * expected opening time is computed from the blocks on the board, so it holds for levels with and
 * without stacks.
 */
using Pelunor.Drive;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Game.Board;
using Pelunor.Game.Board.Backgrounds;
using Pelunor.Game.Board.Bars;
using Pelunor.Game.Board.Blocks;
using Pelunor.Game.Board.Rules;
using Pelunor.Game.Modules.Levels;
using Pelunor.Headless;
using static Pelunor.Game.Tests.Board.BoardFixtures;

namespace Pelunor.Game.Tests.Board;

public sealed class LevelBuildTests
{
    /// <summary>The opening's timeline: the blocks begin to fall 2 s in, a column every 0.1 s, and each falls for 0.5 s.</summary>
    private const float DropStart = 2, ColumnInterval = 0.1f, FallSeconds = 0.5f;

    /// <summary>A column's blocks begin to fall 40 ms apart, and the frames round each wait up.</summary>
    private const float Leeway = 0.3f;

    /// <summary>The delays are added up in single precision, so an opening may end a hair before its sum.</summary>
    private const float Rounding = 0.001f;

    /// <summary>
    /// Three single blocks, the smallest count that is a multiple of 3. The cell 17-17 is still
    /// accepted, while 18-1 below is outside the rows.
    /// </summary>
    private static readonly LevelData Sound = Level(["1-1,1-3,17-17"]);

    /// <summary>
    /// Each key is a piece of the message that the fault must give, and each value is a level with
    /// that fault. A total of 6 is still a multiple of 3, so that row fails only because it holds
    /// three blocks. The 16 icon types are one more than the 15 unlocked in the test.
    /// </summary>
    private static readonly Dictionary<string, LevelData> Broken = new()
    {
        ["关卡无数据"] = Level([]),
        ["TotalNum is 6"] = Sound with { TotalNum = 6 },
        ["not a multiple of 3"] = Level(["1-1,1-3"]),
        ["IconTypeNum is 0"] = Sound with { IconTypeNum = 0 },
        ["IconTypeNum is 16"] = Sound with { IconTypeNum = 16 },
        ["outside rows"] = Level(["1-1,1-3,18-1"]),
        ["direction"] = Level([], new BlockPlace(9, 3, 2, (BlockOverlayDirection)4)),
        ["Scale"] = Sound with { Scale = 0 },
    };

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_the_first_level_says_how_to_play(int level, bool says)
    {
        using var game = TestGame.Start(level: level).StartLevel();
        Assert.Equal(says, Sight.Texts().Any(text => text.Contains("Three alike")));
    }

    [Fact]
    public void Each_way_of_breaking_a_row_is_named()
    {
        // The sound row must pass first, or the faults found in its altered copies would prove
        // nothing.
        Assert.Null(LevelCheck.FindFault(Sound, unlockedIcons: 15));
        Assert.All(Broken, row => Assert.Contains(row.Key, LevelCheck.FindFault(row.Value, unlockedIcons: 15)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_broken_row_is_reported_and_leaving_it_costs_no_life(bool quits)
    {
        using var game = TestGame.Start();
        var rows = (IDictionary<(int, ChapterType), LevelData>)Client.Ins.Game.Levels.LevelDatas;
        // The broken row takes the place of level 1's first part, the one the new game is about to
        // show. Its ID is 77, from the fixture, which is why the messages speak of row 77.
        rows[(1, ChapterType.Part1)] = Broken["Scale"];
        var lives = Client.Ins.Player.GetStamina();
        game.ExpectError("Row 77 of the table \"Level\"");

        GameBoard.Show(GameType.Normal);
        game.WaitFor<BrokenLevelDialog>();
        _ = quits ? game.Restart() : game.Click("Home").PassDoors();

        Assert.Contains(game.Lines, line => line.StartsWith("Row 77", StringComparison.Ordinal));
        Assert.Null(GameBoard.Ins);
        Assert.Equal(lives, Client.Ins.Player.GetStamina());
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 9, 2)]
    [InlineData(2, 9, 1)]
    [InlineData(2, 10, 0)]
    public void Icons_from_the_last_journey_box_are_dealt_for_ten_levels(int boxes, int levelsSince, int certain)
    {
        using var game = TestGame.Start();
        var progress = Client.Ins.Game;
        (progress.Boxes.UnlockJourneyBoxTimes, progress.Boxes.JourneyBoxProgress) = (boxes, levelsSince);
        var newest = progress.Journeys.GetUnlockBlockNum();

        // Thirty deals tell a certain icon from a lucky one: an icon that is only drawn by chance
        // is very unlikely to turn up in all of them.
        var deals = Enumerable.Range(0, 30).Select(_ => IconDealer.Choose(4, progress)).ToList();

        Assert.All(deals, icons => Assert.Equal(4, icons.Distinct().Count(icon => icon >= 1 && icon <= newest)));
        var inEveryDeal = Enumerable.Range(1, newest).Where(icon => deals.TrueForAll(icons => icons.Contains(icon)));
        // The certain icons are the newest ones. If 8 were unlocked and 2 certain, the range would
        // start at 8 - 2 + 1 = 7 and hold 7 and 8.
        Assert.Equal(Enumerable.Range(newest - certain + 1, certain), inEveryDeal);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_board_takes_no_input_until_the_drop_or_the_first_stacks_reveal_ends(int level)
    {
        using var game = TestGame.Start(level: level);
        GameBoard.Show(GameType.Normal);
        var start = Clock.Time;
        var (from, to) = OpeningSeconds(game.Puzzle, game.Table);
        // Stops a tenth of a second before the earliest moment at which play may begin. Escape
        // must not open the settings there, and the button must offer no point to click.
        game.Run(from - 0.1f).Press(Key.Escape);
        Assert.True(GameBoard.Group!.IsOnTop);
        Assert.Null(Sight.ClickPoint(Sight.Named("PropRefresh").Single()));

        game.WaitUntil(() => GameBoard.Ins!.IsReady);
        Assert.InRange(Clock.Time - start, from - Rounding, to);
        Assert.Equal(level > 5, Sight.Find<ChapterIndicator>() != null);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(200)]
    public void Exactly_the_open_blocks_take_a_click_and_all_lie_between_the_bars(int level)
    {
        using var game = TestGame.Start(level: level).StartLevel();
        // For level 200 the check is made on the second part, after the first is won.
        if (level == 200)
            game.WinPart();
        // The room between the bars, in world units: 1080 wide and 1120 high, reaching further
        // above the centre than below it.
        var room = new Rect(new(-540, -420), new(540, 700));
        Assert.All(game.Puzzle.Standing, block =>
        {
            Assert.Equal(block.IsCanClick, Sight.ClickPoint(game.Table[block]) != null);
            Assert.True(room.Contains(game.Table[block].WorldRect));
        });
    }

    [Fact]
    public void Every_background_moves_at_first_and_then_rests()
    {
        // Long frames and a small picture keep this affordable, as each background runs for 14
        // seconds, which is 140 frames at 0.1 seconds.
        var coarse = new HeadlessOptions { FrameSeconds = 0.1f, Width = 108, Height = 192 };
        using var game = TestGame.Start(coarse).StartLevel().Run(2);
        var journeys = Client.Ins.Game.Journeys;
        Assert.All(journeys.GetAllJourneyInfo().SelectMany(journey => journey.Data.ThemeIndexList), background =>
        {
            journeys.CurrentLevelBG = background;
            // Comes after the new background is set, so that the view starts over with that one
            // and its movement begins again.
            Sight.Find<BackgroundCtrl>()!.initView();
            Assert.True(MovesAfter(3));
            // The calls add up: the first looks at the half second after 3 seconds, this one at
            // the half second after 13.5.
            Assert.False(MovesAfter(10));
            Assert.Equal(background == 3, Sight.Has("Twig"));
        });

        bool MovesAfter(float seconds)
        {
            // Draws everything up to this moment, so that what Draw reports next comes from the
            // half second that follows.
            game.Run(seconds).Screenshot().Dispose();
            // A change may wait a frame for its pixels.
            return game.Run(0.5f).Draw().Count > 0 || game.Renderer.IsStale;
        }
    }

    /// <summary>
    /// When play may begin, for any layout: as the last column begins to fall, or with stacks once the first of their tops
    /// has landed and rolled, which is at the latest in the last column.
    /// </summary>
    private static (float From, float To) OpeningSeconds(Puzzle puzzle, BlockTable table)
    {
        // Blocks that share an X count as one column. With five columns the last one falls at 2 +
        // 5 × 0.1 = 2.5 seconds, so without stacks play may begin between 2.5 and 2.8. With
        // stacks, the fall and the roll are added to the first column for the lower bound and to
        // the last for the upper.
        var columns = puzzle.Standing.Select(block => table[block].X).Distinct().Count();
        var lastColumn = DropStart + (columns * ColumnInterval);
        var reveal = FallSeconds + RollAnim.Seconds;
        return puzzle.Standing.Any(block => block.IsBottom)
            ? (DropStart + reveal, lastColumn + reveal + Leeway)
            : (lastColumn, lastColumn + Leeway);
    }
}
