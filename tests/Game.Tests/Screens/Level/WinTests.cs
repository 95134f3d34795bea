/*
 * Follows a won level from the moment it is saved, through the boxes and the reveal, to the
 * buttons that lead on. LevelSituation sets up the level, box progress, streak and pass, and the
 * tests then win and look at the win screen at chosen times. Rewards are stored before the screen
 * shows them, so several tests crash the game and compare what was kept. The timing of Run
 * matters, because bars, boxes and buttons appear one after another. The last test needs no level
 * and animates a title by itself.
 */
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Game.Board;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Common.Widgets;
using Pelunor.Game.Screens.Level;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Level;

public sealed class WinTests
{
    /// <summary>
    /// Long enough for a reveal without boxes to reach its buttons; a shorter wait would read them
    /// too early.
    /// </summary>
    private const float RevealSeconds = 7;

    /// <summary>
    /// A property and not a stored reference, so after a crash it reads the module from whatever
    /// Client.Ins is then.
    /// </summary>
    private static GameModule Progress => Client.Ins.Game;

    /// <summary>
    /// Only visible buttons count, and they are sorted by name, so expected lists must be
    /// alphabetical. A win screen has to be open, or the lookup fails.
    /// </summary>
    private static string[] Buttons =>
        [.. Sight.Find<WinScreen>()!.Node.GetInChildren<Button>().Where(Sight.IsVisible).Select(button => button.Name).Order()];

    private static string[] Bars => [.. Sight.Find<WinScreen>()!.Node.GetInChildren<Bar>().Select(bar => bar.Label.Text)];

    [Fact]
    public void A_win_and_its_boxes_are_saved_before_anything_is_shown()
    {
        using var game = new LevelSituation(3) { LevelBoxWins = 4, JourneyBoxWins = 4, HasPass = true }.Start();
        var (crystals, icons) = (game.Amount(ItemType.Crustal), Progress.Journeys.GetUnlockBlockNum());

        game.WinLevel().WaitFor<GameWinBoard>();
        // Both boxes are in fact already full here. The bars still show 4/5 because the reveal has
        // not yet moved them, which makes this the right moment to crash.
        Assert.Equal(["4/5", "4/5"], Bars);
        Assert.Empty(Buttons);
        game.Crash();

        // The gold is the 100 at the start, 10 for the win and 80 from the level box. None of it
        // had been shown when the game crashed.
        Assert.Equal((100 + 10 + 80, crystals + 1 + 2), (game.Gold, game.Amount(ItemType.Crustal)));
        Assert.Equal((icons + 2, 3), (Progress.Journeys.GetUnlockBlockNum(), Client.Ins.OrvPass.TotalHoneyPotCount));
        // Opening the box at 5 of 5 sets its progress back to 0 and raises the next target to 10.
        Assert.Equal((0, 10), (Progress.Boxes.LevelBoxProgress, Progress.Boxes.LevelBoxTarget));
    }

    [Fact]
    public void The_streaks_step_survives_a_crash_as_the_win_board_opens()
    {
        using var game = new LevelSituation(76) { Streak = 1 }.Win().Crash();

        Assert.Equal((77, 2), (game.Level, Client.Ins.RoadRiches.Progress));
    }

    [Fact]
    public void Earned_boxes_open_in_turn_each_bar_starts_again_once_its_box_is_open_and_the_buttons_wait_for_the_last()
    {
        using var game = new LevelSituation(3) { LevelBoxWins = 4, JourneyBoxWins = 4 }.Win();

        // Escape comes while the box is still opening and must not close it, as the checks below
        // read the same view and Get is pressed in it.
        game.WaitFor<GameRewardView>().Press(Key.Escape).Run(4);
        Assert.Equal(["5/5", "5/5"], Bars);
        Assert.Contains("80", Sight.Texts());
        game.Hammer("Get");
        Assert.Empty(Buttons);

        game.WaitFor<GameRewardView>().Run(4);
        // Only the level bar has restarted. The journey bar stays full until its own box, now on
        // screen, has been closed.
        Assert.Equal(["0/10", "5/5"], Bars);
        Assert.Equal(["New scenery", "New block", "New block"], Sight.Texts().Where(text => text.StartsWith("New ")));
        // Once the box has finished opening, Escape closes it just as Get does.
        game.Press(Key.Escape).Run(2);

        Assert.Equal(["Continue", "Home"], Buttons);
        Assert.Equal(["0/10", "0/10"], Bars);
        // The journey's pending scenery and block must be cleared after the box, so the same
        // reward is not left waiting.
        Assert.Equal((190, 0, null), (game.Gold, Progress.Journeys.CurRewardThemeID, Progress.Journeys.CurRewardBlock));
    }

    /// <summary>
    /// Home is offered in each row, Continue is missing at levels 2 and 6, and Video appears from
    /// level 6. Winning level 6 also adds one to the day's video count though no video was watched.
    /// </summary>
    [Theory]
    [InlineData(1, "Continue Home", 0)]
    [InlineData(2, "Home", 0)]
    [InlineData(5, "Continue Home", 0)]
    [InlineData(6, "Home Video", 1)]
    [InlineData(7, "Continue Home Video", 0)]
    public void The_level_won_decides_the_buttons(int level, string buttons, int videosCounted)
    {
        using var game = new LevelSituation(level).Win().Run(RevealSeconds);

        Assert.Equal((buttons, videosCounted), (string.Join(' ', Buttons), Client.Ins.Player.RewardVideoTimes));
    }

    /// <summary>
    /// The limit is inclusive: with reward_limit at 3, a count of 3 still gets the offer and 4 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_video_is_offered_up_to_the_days_limit(int watched, bool isOffered)
    {
        using var game = new LevelSituation(7).Win();
        Client.Ins.Config.UpdateServerConfig(new() { ["reward_limit"] = 3 });
        // Set after the win but before the reveal, so the result shows that the offer is decided
        // when the buttons are due, not when the board opens.
        Client.Ins.Player.RewardVideoTimes = watched;

        game.Run(RevealSeconds);

        Assert.Equal(isOffered, Buttons.Contains("Video"));
    }

    [Theory]
    [InlineData(false, "Ad_Reward_Any_Finish", "Ad_Reward_TriCoin_Finish")]
    [InlineData(true, "Ad_Reward_TriCoin_Finish", "Ad_Reward_Any_Finish")]
    public void Only_a_finished_video_triples_the_gold_and_only_once(bool isDaily, string first, string second)
    {
        using var game = new LevelSituation { IsDaily = isDaily }.Win().Run(RevealSeconds);

        // Skipping the video leaves the gold at 110, which is 100 plus the win's 10, and leaves
        // the button in place for another try.
        game.Click("Video").Click("SkipVideo").Run(1);
        Assert.Equal(110, game.Gold);
        game.Hammer("Video").Run(10);

        // Tripling turns the win's 10 into 30, so the balance grows by 20 more, from 110 to 130.
        Assert.Equal((130, 30), (game.Gold, Progress.RewardList[ItemType.Gold]));
        Assert.Equal(["Home"], Buttons);
        Assert.Contains("30", Sight.Texts());
        Assert.Equal([first, second], game.Reported(first, second));
        // One click for the skipped video and one for the finished one; further presses of Video
        // must not be reported.
        Assert.Equal(2, game.Reported("Ad_Reward_Any_Click").Length);
    }

    [Fact]
    public void Continue_builds_the_next_level_once_and_keeps_only_the_golden_blocks_to_fly_in()
    {
        using var game = new LevelSituation(45) { HasPass = true, HasGoldBlock = true }.Win();
        var newGames = 0;
        // Registered after the win, so that only the building of the next level is counted.
        GameModule.EventOnNewGame.Register((_, _) => newGames++);

        game.Hammer("Continue").PassDoors().WaitForBoard();

        Assert.Equal((1, 46, 3), (newGames, Progress.CurrentLevelData!.Level, Client.Ins.OrvPass.CurHoneyPotCount));
        // The other rewards of the last level must be gone from the list by now, or they would be
        // carried into the new one.
        Assert.Equal([ItemType.GoldBlock], Progress.RewardList.Keys);
        Assert.Null(Sight.Find<GameWinBoard>());
    }

    /// <summary>
    /// At level 75 the streak stays at 2. At 76 it rises to 3 and earns a box, which has to be
    /// closed with Get before the buttons come. The video count is then 1, or streak - 2, and 2
    /// would mean that it was counted again after the box.
    /// </summary>
    [Theory]
    [InlineData(75, 2)]
    [InlineData(76, 3)]
    public void The_streak_counts_from_its_level_and_its_box_does_not_count_the_video_twice(int level, int streak)
    {
        using var game = new LevelSituation(level) { Streak = 2 }.Win();
        if (streak == 3)
            game.Click("Get");

        game.Run(RevealSeconds);

        Assert.Equal((streak, streak - 2), (Client.Ins.RoadRiches.Progress, Client.Ins.Player.RewardVideoTimes));
        Assert.Contains("Home", Buttons);
    }

    [Fact]
    public void With_every_journey_complete_the_reveal_goes_on_without_the_journey_bar()
    {
        using var game = new LevelSituation(3) { JourneyBoxWins = 4 }.Start();
        // One past the last journey stands for having completed them all. The box progress then
        // stays at 4 instead of filling up with this win.
        Progress.Journeys.CurrentJourneyID = Progress.Journeys.GetJourneyCount() + 1;

        game.WinLevel().Run(RevealSeconds);

        Assert.DoesNotContain("Journey chest", Sight.Texts());
        Assert.Equal(4, Progress.Boxes.JourneyBoxProgress);
        Assert.Equal(["Continue", "Home"], Buttons);
    }

    [Fact]
    public void A_daily_win_names_its_day_gives_two_crystals_and_leads_home_once()
    {
        using var game = new LevelSituation { IsDaily = true }.Start();
        var crystals = game.Amount(ItemType.Crustal);

        game.WinLevel().WaitFor<GameDailyWinDialog>().Press(Key.Escape).Run(RevealSeconds);
        Assert.Contains("May 14 Complete", Sight.Texts());
        // Home followed by Escape asks to leave twice, yet the return may be reported only once.
        game.Hammer("Home").Press(Key.Escape).PassDoors();

        Assert.Null(GameBoard.Ins);
        Assert.Equal((110, crystals + 2), (game.Gold, game.Amount(ItemType.Crustal)));
        Assert.Single(game.Reported("Ad_Is_Back_Play"));
    }

    [Fact]
    public void A_title_is_spelled_from_left_to_right_along_its_arc()
    {
        using var game = new HeadlessGame();
        var title = Stage.Add(new TitleWord(LevelArt.WinRibbon, Theme.Coral));

        var spelling = title.ShowTitle("SPECTACULAR");
        var letters = title.Where(node => node.Name == "Letter").ToList();
        // At 0.45 seconds five of the eleven letters have begun to grow. The whole word ends
        // between 1.25 and 1.35 seconds, which the two later runs close in on.
        game.Run(0.45f);
        Assert.Equal(5, letters.Count(letter => letter.Scale.X > 0));
        game.Run(0.8f);
        Assert.True(spelling.IsPlaying);
        game.Run(0.1f);

        Assert.False(spelling.IsPlaying);
        Assert.Equal("SPECTACULAR", string.Concat(letters.OrderBy(node => node.X).Select(node => ((Label)node.Single()).Text)));
        // Index 5 is the middle of eleven letters and the top of the arc is measured there. The
        // ends lean by the same angle in opposite directions.
        Assert.Equal((12, 750, -12), (letters[0].Rotation, letters[5].Y, letters[^1].Rotation));
    }
}
