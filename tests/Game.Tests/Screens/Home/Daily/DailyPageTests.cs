/*
 * Tests the daily puzzle page: its calendar, the day that is picked, the play button with its
 * video and life checks, and the plant that grows with the solved days of a month. Most tests
 * begin with Open, which fixes the clock at ten in the morning of a chosen day and starts at level
 * 11, where the page is unlocked. They then click through the page or move the clock, and compare
 * Picked, the day held by the daily module, with what the scene shows. DailyPlay.Solve fills in
 * solved days beforehand, and ReturnFromTenthWin prepares the growth animation.
 */
using Pelunor.Drive;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Game.Board;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Home.Collection;
using Pelunor.Game.Screens.Home.Daily;
using Pelunor.Game.Screens.Store;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Home.Daily;

public sealed class DailyPageTests
{
    private static readonly DateTime May14 = new(2026, 5, 14);

    private static DateTime Picked => Client.Ins.Game.Daily.CurGameDailyDate;

    /// <summary>
    /// The name alone is not enough to find this picture, so the lookup also requires a PlantPage
    /// two levels up.
    /// </summary>
    private static Picture Plant => (Picture)Sight.Named("Plant").Single(node => node.Parent?.Parent is PlantPage);

    private static float Filled => Sight.Find<GrowthBar>()!.Filled;

    [Fact]
    public void The_page_is_built_on_the_first_visit_and_takes_no_clicks_until_its_level_is_reached()
    {
        // Level 10 is one short of the unlock. The page can be opened and seen, but no point of
        // its days or its play button accepts a click until the level becomes 11 and the page is
        // told to resume.
        using var game = TestGame.Start(level: 10).Run(1);
        Assert.Null(Sight.Find<GameDailyBoard>());

        game.OpenDailyPage();
        Assert.Null(Sight.Find<CollectionView>());
        Assert.Null(Sight.ClickPoint(Day(3)));
        Assert.Null(Sight.ClickPoint(Sight.Named("PlayDaily").Single()));

        Client.Ins.Game.CurrentLevel++;
        GameModule.EventHomePageResume.Trigger();
        game.Click("Day3");
        Assert.Equal(new DateTime(2026, 5, 3), Picked);
    }

    /// <summary>
    /// Weeks start on Monday, and blanks is the number of empty places before the 1st. The rows
    /// needed are blanks plus days, divided by seven and rounded up: March 2026 has 6 + 31 = 37
    /// places and so 6 rows, while February 2027 has exactly 28 and so 4.
    /// </summary>
    [Theory]
    [InlineData(2028, 2, 29, 1, 5)]
    [InlineData(2027, 2, 28, 0, 4)]
    [InlineData(2026, 3, 31, 6, 6)]
    [InlineData(2026, 8, 31, 5, 6)]
    public void Every_day_stands_under_its_weekday_and_can_be_picked(int year, int month, int days, int blanks, int weeks)
    {
        // Opening on the last day of the month makes all its days past or present, so each of them
        // can be picked.
        using var game = Open(new DateTime(year, month, days));
        var cells = Sight.All<DayCell>().ToList();
        // The sorted distinct X positions turn a cell's place into a weekday index, with 0 for
        // Monday. For 1 March 2026 that is (6 + 1 - 1) % 7 = 6, a Sunday.
        var columns = cells.Select(cell => cell.X).Distinct().Order().ToList();

        Assert.Equal((days, weeks), (cells.Count, cells.DistinctBy(cell => cell.Y).Count()));
        foreach (var cell in cells)
        {
            Assert.Equal((blanks + cell.Day - 1) % 7, columns.IndexOf(cell.X));
            game.ClickAt(cell.WorldPosition);
            Assert.Equal(new DateTime(year, month, cell.Day), Picked);
        }
    }

    [Fact]
    public void The_arrows_cross_the_year_and_stop_at_this_month_and_at_the_first()
    {
        using var game = Open(new DateTime(2023, 1, 9));
        Assert.False(Sight.Has("NextMonth"));

        game.Click("LastMonth");
        Assert.Contains("December 2022", Sight.Texts());
        // Turning to an earlier month picks its latest open day, and coming back picks today
        // again.
        Assert.Equal(new DateTime(2022, 12, 31), Picked);
        game.Click("NextMonth");
        Assert.Equal((new DateTime(2023, 1, 9), false), (Picked, Sight.Has("NextMonth")));

        // Twelve steps from January 2023 end in January 2022, the first month on offer, where the
        // back arrow disappears.
        for (var month = 0; month < 12; month++)
            game.Click("LastMonth");
        Assert.Equal((new DateTime(2022, 1, 31), false), (Picked, Sight.Has("LastMonth")));
    }

    [Fact]
    public void Solved_and_coming_days_cannot_be_picked_and_a_month_without_an_open_day_has_no_play_button()
    {
        // Solves two days from 13 May on, so today is done as well and the pick falls back to 12
        // May. Clicking the solved 13th or the coming 15th must leave it there.
        using var game = Open(May14, () => DailyPlay.Solve(May14.AddDays(-1), 2));
        game.ClickAt(Day(13).WorldPosition).ClickAt(Day(15).WorldPosition);
        Assert.Contains("Play May 12", Sight.Texts());

        // 42 days from 1 April cover the 30 days of April and 1 to 12 May. With the 13th and 14th
        // already solved, May has no open day left, but days to come keep it from counting as
        // complete; April is complete.
        DailyPlay.Solve(new DateTime(2026, 4, 1), 42);
        GameModule.EventHomePageResume.Trigger();
        Assert.False(Sight.Has("PlayDaily"));
        Assert.DoesNotContain("Every puzzle solved!", Sight.Texts());
        game.Click("LastMonth");
        Assert.Contains("Every puzzle solved!", Sight.Texts());
    }

    [Fact]
    public void A_won_puzzle_is_ticked_off_and_starts_the_plant_in_the_collection()
    {
        // The plants tab is opened once before the win, so the later visit also shows that an
        // existing tab takes in the new plant.
        using var game = Open(May14).OpenCollection("Plants").OpenDailyPage();
        game.Click("PlayDaily").PassDoors().WaitForBoard().WinLevel().Click("Home").PassDoors().Run(4);

        Assert.True(Day(14).Face.Find("Completed")!.Active);
        Assert.Contains("Play May 13", Sight.Texts());
        Assert.Contains("1/31", Sight.Texts());
        game.OpenCollection("Plants");
        Assert.Single(Sight.All<PlantItem>());
    }

    [Fact]
    public void A_past_day_is_played_only_after_a_whole_video()
    {
        using var game = Open(May14);
        Assert.False(Sight.Has("DailyVideo"));
        // A skipped video must not start the puzzle, and the day keeps its video mark.
        game.Click("Day2").Click("PlayDaily").Click("SkipVideo").Run(3);
        Assert.True(Sight.Has("DailyVideo"));
        Assert.Null(Sight.Find<GameBoard>());

        // The position is read once so that both clicks land on the same spot. The second must
        // start neither another board nor another video.
        var play = Sight.Named("PlayDaily").Single().WorldPosition;
        game.ClickAt(play).ClickAt(play).PassDoors().Run(5);
        Assert.Single(Stage.Root.GetInChildren<GameBoard>());
        Assert.Equal(new DateTime(2026, 5, 2), Picked);
        Assert.Single(game.Reports("Ad_Reward_Dailypuzzle_Finish"));
    }

    [Fact]
    public void Removing_ads_spares_the_video_but_not_the_life()
    {
        using var game = Open(May14).Click("Day2");
        Client.Ins.Game.IsNoADS = true;
        Client.Ins.Game.RemoveAds();
        Assert.False(Sight.Has("DailyVideo"));

        Client.Ins.Player.SetStamina(0);
        game.Click("PlayDaily").WaitFor<StaminaShopDialog>().Click("Close").WaitWhile<StaminaShopDialog>();
        Client.Ins.Player.SetStamina(1);
        game.Click("PlayDaily").WaitFor<GameBoard>();
        Assert.Empty(game.Reports("Ad_Reward_Dailypuzzle_Click"));
        // Both clicks on the play button count as a start, including the one that was stopped by
        // the shop for want of a life.
        Assert.Equal(2, game.Reports("Level_Start_Dailypuzzle").Count);
    }

    [Fact]
    public void Midnight_opens_the_new_day_and_the_new_year_and_a_clock_set_back_closes_neither()
    {
        using var game = Open(new DateTime(2026, 12, 30));
        ShiftDays(1);
        Assert.Equal((new DateTime(2026, 12, 31), false, false), (Picked, Sight.Has("DailyVideo"), Sight.Has("NextMonth")));

        // The picked 31 December has become a past day and now costs a video, while the calendar
        // stays on its month until the player turns it.
        ShiftDays(1);
        Assert.True(Sight.Has("DailyVideo"));
        game.Click("NextMonth");
        Assert.Equal((new DateTime(2027, 1, 1), false), (Picked, Sight.Has("DailyVideo")));

        // The clock goes back to 29 December, yet 1 January, once opened, stays picked and
        // playable.
        game.MoveClock(TimeSpan.FromDays(-3));
        game.Frames();
        Assert.Equal((new DateTime(2027, 1, 1), true), (Picked, Sight.Has("PlayDaily")));

        void ShiftDays(int days)
        {
            game.Pass(TimeSpan.FromDays(days));
            game.Frames();
        }
    }

    [Fact]
    public void The_days_are_the_players_own_and_a_change_of_zone_shows_in_the_next_frame()
    {
        using var game = Open(May14);
        // At ten o'clock UTC, a zone 14 hours ahead has just reached midnight, so the local date
        // is already 15 May. Unlike a clock set back, a return to UTC does bring the earlier day
        // back.
        game.Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Line Islands", TimeSpan.FromHours(14), null, null));
        game.Frames();
        Assert.Equal(May14.AddDays(1), Picked);

        game.Time.SetLocalTimeZone(TimeZoneInfo.Utc);
        game.Frames();
        Assert.Equal(May14, Picked);
    }

    [Theory]
    [InlineData(2000)]
    [InlineData(1970)]
    public void A_clock_before_the_games_months_shows_its_first_and_no_day_to_play(int year)
    {
        using var game = Open(new DateTime(year, 1, 1));
        Assert.Equal(
            ("January 2022", false, false, false),
            (Sight.Texts().Single(text => text.EndsWith("2022", StringComparison.Ordinal)), Sight.Has("PlayDaily"),
                Sight.Has("NextMonth"), Sight.Has("LastMonth")));
    }

    [Fact]
    public void Midnight_behind_the_doors_or_during_a_puzzle_does_not_change_the_day_being_played()
    {
        using var game = Open(May14).Click("PlayDaily").WaitFor<ChangePageView>();
        // The first midnight passes while the doors are closing and the second during the puzzle.
        // The result must still be saved for 14 May; the page moves on to 16 May only on return.
        game.Pass(TimeSpan.FromDays(1));
        game.WaitFor<GameBoard>();
        game.Pass(TimeSpan.FromDays(1));
        game.Run(4);
        Assert.Equal(May14, Picked);

        MainBoard.Return();
        Assert.Equal(May14.AddDays(2), Picked);
    }

    /// <summary>
    /// The bar reaches 185 at 3 solved days, 397 at 10 and 640 at the whole month, and runs evenly
    /// in between. Five days give 185 + 2 * 212 / 7 = 245.57, and 30 of March's 31 days give 397 +
    /// 20 * 243 / 21 = 628.43. Stages 2, 3 and 4 begin at those three points.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, 1, 0)]
    [InlineData(4, 2, 123.33, 1, 1)]
    [InlineData(4, 3, 185, 2, 2)]
    [InlineData(4, 5, 245.57, 2, 2)]
    [InlineData(4, 20, 518.5, 3, 3)]
    [InlineData(3, 30, 628.43, 3, 3)]
    [InlineData(2, 28, 640, 4, 4)]
    public void The_plant_grows_with_the_solved_days_and_is_saved(int month, int solved, double width, int stage, int saved)
    {
        var first = new DateTime(2026, month, 1);
        using var game = Open(first.AddMonths(1).AddDays(-1), () => DailyPlay.Solve(first, solved));

        Assert.Equal(width, Filled, 0.01);
        Assert.Equal($"{month}_{stage}", Plant.Sprite!.Name);
        Assert.Equal(solved > 0, game.Reports("Stage_Plant").Count > 0);
        // The crash shows that progress is saved at once and not at a normal exit. With no day
        // solved, stage 1 is drawn but 0 is saved.
        game.Crash();
        Assert.Equal(saved, Client.Ins.Game.Plants.GetPlantInfoByDate(first).Progress);
    }

    [Fact]
    public void A_stage_reached_by_a_win_grows_after_the_bar_has_slid()
    {
        // After 0.7 seconds the bar still stands at nine days, 185 + 6 * 212 / 7 = 366.71, with
        // the old stage. The new picture may only begin to fill once the bar has arrived at 397.
        using var game = ReturnFromTenthWin().Run(0.7f);
        Assert.Equal(366.71, Filled, 0.01);
        Assert.Equal("1_2", Plant.Sprite!.Name);

        game.Run(1.2f);
        Assert.Equal((397, "1_3"), (Filled, Plant.Sprite!.Name));
        Assert.InRange(Plant.FillAmount, 0.1, 0.9);
        game.Run(1);
        Assert.Equal(1, Plant.FillAmount);
    }

    [Fact]
    public void Turning_the_month_in_mid_growth_keeps_the_stage_and_shows_the_other_months_plant()
    {
        // Leaves the month before the growth has ended. April must show its own empty bar and
        // first stage, and the stage reached in May must not be lost with the animation.
        using var game = ReturnFromTenthWin().Run(0.9f).Click("LastMonth").Run(3);

        Assert.Equal((0, "4_1"), (Filled, Plant.Sprite!.Name));
        Assert.Equal(3, Client.Ins.Game.Plants.GetPlantInfoByDate(May14).Progress);
    }

    /// <summary>
    /// Solves 1 to 9 May, starts today's puzzle and records it as won without playing it, then
    /// returns to the main screen. The caller owns the game and disposes it.
    /// </summary>
    private static TestGame ReturnFromTenthWin()
    {
        var game = Open(May14, () => DailyPlay.Solve(new DateTime(2026, 5, 1), 9)).Click("PlayDaily").PassDoors();
        Client.Ins.Game.Daily.SaveDailyInfo(true);
        MainBoard.Return();
        return game;
    }

    /// <summary>
    /// Expects a date without a time of day, because tests compare the same value with Picked.
    /// </summary>
    private static TestGame Open(DateTime today, Action? prepare = null) => TestGame
        .Start(new HeadlessOptions { Now = today.AddHours(10) }, level: 11, prepare: _ => prepare?.Invoke())
        .OpenDailyPage();

    /// <summary>
    /// Single also requires that the scene holds the cells of just one month.
    /// </summary>
    private static DayCell Day(int day) => Sight.All<DayCell>().Single(cell => cell.Day == day);
}
