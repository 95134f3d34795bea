/*
 * Tests the main screen around its pages: the level button, the counters for gold and lives, the
 * red points, the feature buttons and their countdowns. A test starts the game at a level that
 * unlocks what it needs, settles it so that opening prompts are out of the way, and then clicks or
 * moves the clock. Texts and red points are read through HomeActions by node name. What a click
 * opens is read from the screen stack, where MainBoard.Group being on top means that nothing was
 * opened.
 */
using Pelunor.Drive;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine;
using Pelunor.Game.Board;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Player;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Boot;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Level;
using Pelunor.Game.Screens.Store;
using Pelunor.Game.Screens.Store.Streak;
using Pelunor.Headless;
using static Pelunor.Game.Tests.Screens.Home.HomeActions;

namespace Pelunor.Game.Tests.Screens.Home;

public sealed class MainBoardTests
{
    /// <summary>
    /// The rows follow the order of the questions. At level 60 the pass asks first even though no
    /// life is left. At level 80 no honey is to be earned, so the streak asks next. At level 20
    /// neither is unlocked, and the lives alone decide.
    /// </summary>
    [Theory]
    [InlineData(20, 1, false, typeof(ChangePageView))]
    [InlineData(20, 0, false, typeof(StaminaShopDialog))]
    [InlineData(60, 0, true, typeof(GameStartDialog))]
    [InlineData(80, 0, false, typeof(RoadRichesDialog))]
    public void The_level_button_asks_the_pass_then_the_streak_then_the_lives(int level, int lives, bool earnsHoney, Type opens)
    {
        using var game = TestGame.Start(level: level, prepare: client =>
        {
            client.Player.SetStamina(lives);
            PassPlay.StartSeason(client);
            // Marks the honey of all levels as already counted, which leaves nothing to earn and
            // silences the pass prompt.
            if (!earnsHoney)
                client.OrvPass.LastHoneyPotCountVertical = client.OrvPass.GetHoneyPotCountFromLevel(int.MaxValue);
        });

        game.Settle().Click("LevelButton");

        Assert.Contains(ModMenu.Ins.Top!, screen => screen.Instance.Name == opens.Name);
    }

    [Fact]
    public void A_prompts_level_button_starts_one_level_however_often_it_is_clicked()
    {
        using var game = TestGame.Start(level: 20).Settle().Click("GoldenProgress").Run(0.6f);
        // The click point is taken beforehand, because the prompt may be closing by the second
        // click. Exactly one group may hold a board afterwards, and the prompt must be gone.
        var button = Sight.ClickPoint(Sight.Named("Play").First())!.Value;

        game.ClickAt(button).ClickAt(button).WaitFor<GameBoard>().WaitWhile<ChangePageView>();

        Assert.Single(ModMenu.Ins.Groups, group => group.Get<GameBoard>() != null);
        Assert.DoesNotContain(ModMenu.Ins.Groups, group => group.Get<CheckGoldenBlockDialog>() != null);
    }

    /// <summary>
    /// Below a thousand the number stays whole; above, one rounded decimal is kept, so 1,260,000
    /// becomes 1.3M. Russian uses a decimal comma.
    /// </summary>
    [Theory]
    [InlineData("en_US", 999, "999")]
    [InlineData("en_US", 1500, "1.5k")]
    [InlineData("en_US", 1_260_000, "1.3M")]
    [InlineData("ru_RU", 1234, "1,2k")]
    public void Gold_is_shortened_in_the_players_language(string locale, int gold, string text)
    {
        using var game = TestGame.Start(new HeadlessOptions { Locale = locale });

        game.Gold = gold;

        Assert.Equal([text], TextsOn("Gold"));
    }

    [Fact]
    public void The_lives_show_full_a_countdown_or_the_unlimited_time_and_open_the_refill_only_when_it_helps()
    {
        using var game = TestGame.Start().Settle().Click("Lives");
        Assert.Equal(["Full", "5"], TextsOn("Lives"));
        Assert.Contains("Your lives are full!", Sight.Texts());

        Client.Ins.Player.ChangeStamina(-1);
        game.Frames();
        // Either text is right, since the half hour may have lost its first second by the time the
        // frame is drawn.
        Assert.Matches("30:00|29:59", TextsOn("Lives")[0]);
        game.Click("Lives");
        Assert.False(MainBoard.Ins!.TopPanel.Active);
        game.Dismiss<StaminaShopDialog>();

        Client.Ins.Player.GetUnlimitStaminaTime(3600);
        // An hour of unlimited lives reads 59:59 once it has begun to run. A refill would not help
        // now, so the click must open nothing.
        game.WaitUntil(() => TextsOn("Lives") is ["59:59", "∞"]).Click("Lives");
        Assert.True(MainBoard.IsIdle);
    }

    [Fact]
    public void Red_points_mark_an_affordable_item_and_an_unsolved_day_and_midnight_brings_a_new_one()
    {
        using var game = TestGame.Start(level: 11);
        game.SetAmount(ItemType.Crustal, 0);
        GameModule.EventOnRefreshRedPoint.Trigger();
        Assert.Equal((false, true), (HasRedPoint("RoomTab"), HasRedPoint("DailyTab")));

        // Gives exactly the price of the cheapest item in room 1, the smallest amount that earns
        // the room its red point.
        game.SetAmount(ItemType.Crustal, Client.Ins.RoomModule.GetRoomData(1).Min(item => item.ConsumeNum));
        Client.Ins.Game.Daily.CurGameDailyDate = Clock.WallNow.Date;
        Client.Ins.Game.Daily.SaveDailyInfo(true);
        GameModule.EventOnRefreshRedPoint.Trigger();
        Assert.Equal((true, false), (HasRedPoint("RoomTab"), HasRedPoint("DailyTab")));

        // Today's puzzle was solved above, so the point can only return with the new day.
        game.Pass(TimeSpan.FromDays(1));
        game.Run(2);
        Assert.True(HasRedPoint("DailyTab"));
    }

    /// <summary>
    /// Each level is the first at which the button exists. The test starts one level lower and
    /// needs the return from a board, as the buttons are updated there.
    /// </summary>
    [Theory]
    [InlineData("LuckyWheel", 6)]
    [InlineData("GoldReserve", 8)]
    [InlineData("GoldenProgress", 15)]
    [InlineData("LuckyPrize", 31)]
    [InlineData("Pass", 51)]
    [InlineData("WinStreak", 76)]
    public void A_feature_appears_on_the_return_from_the_level_that_unlocks_it(string button, int level)
    {
        using var game = TestGame.Start(level: level - 1, prepare: PassPlay.StartSeason).Settle();
        Assert.Empty(Sight.Named(button));

        // The board is shown but not played; raising the level by hand stands for the win.
        GameBoard.Show(GameType.Normal);
        Client.Ins.Game.CurrentLevel++;
        MainBoard.Return();
        game.Settle();
        game.Click(button);

        Assert.False(MainBoard.Group!.IsOnTop);
    }

    [Fact]
    public void Golden_blocks_start_again_when_their_window_runs_out()
    {
        using var game = TestGame.Start(level: 20, prepare: client => client.Player.GoldBlockNum = 5).Settle();
        Assert.Contains("5/8", TextsOn("GoldenProgress"));

        // Passing the whole window clears the 5 blocks and starts a new one at once, so the
        // countdown reads just under three days.
        game.Pass(TimeSpan.FromSeconds(PlayerModule.GOLDBLOCK_EXIST_TIME));
        game.Frames();

        Assert.Equal(["2d 23h", "0/8", "1"], TextsOn("GoldenProgress"));
    }

    [Fact]
    public void The_countdowns_side_by_side_read_alike_in_days_and_hours_past_a_day()
    {
        using var game = TestGame.Start(level: 80, prepare: PassPlay.StartSeason).Settle();
        game.Pass(TimeSpan.FromSeconds(1));
        game.Run(1);

        string[] captions = [.. new[] { "WinStreak", "Pass" }.Select(name => TextsOn(name)[0])];
        Assert.All(captions, caption => Assert.Matches(@"^\d+d \d+h$", caption));
    }

    [Fact]
    public void A_season_that_was_never_started_makes_way_for_the_next()
    {
        using var game = TestGame.Start(level: 51, prepare: PassPlay.StartSeason).Settle();
        // Ready means that the season was offered but not started. After eight days it has run
        // out, and a new one must take its place with time left and without opening a screen.
        Client.Ins.OrvPass.CurOrvPassState = OrvPassState.Ready;

        game.Pass(TimeSpan.FromDays(8));
        game.Frames();

        Assert.Equal(OrvPassState.Ready, Client.Ins.OrvPass.CurOrvPassState);
        Assert.True(Client.Ins.OrvPass.EndLeftTime() > 0);
        Assert.False(MainBoard.Group!.IsOnTop);
    }

    /// <summary>
    /// Seconds alone carry an s, and hours run on past a day: 90,000 seconds are 25:00:00. A format
    /// of the caller's own replaces this: 3725 seconds are 1 hour, 2 minutes and 5 seconds, shown
    /// as 1h02.
    /// </summary>
    [Theory]
    [InlineData(0, null, "0s")]
    [InlineData(7, null, "07s")]
    [InlineData(3599, null, "59:59")]
    [InlineData(90_000, null, "25:00:00")]
    [InlineData(3725, "H'h'mm", "1h02")]
    public void A_duration_reads_as_a_clock(long seconds, string? format, string text) =>
        Assert.Equal(text, TimeUtil.FormatTime(seconds, format));
}
