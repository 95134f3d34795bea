/*
 * Covers the win streak: the dialog with its groups of three wins, its Play button, and the box
 * that the third win brings. Start puts the player two levels past the unlock level with a given
 * number of wins. Wins are credited as soon as GameWinBoard is shown, so the tests compare
 * progress and gold before the animations as well as after them.
 */
using Pelunor.Drive;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Input;
using Pelunor.Engine.Widgets;
using Pelunor.Game.Board;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Streak;
using Pelunor.Game.Screens.Level;
using Pelunor.Game.Screens.Store;
using Pelunor.Game.Screens.Store.Streak;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Store.Streak;

public sealed class StreakTests
{
    private static RoadRichesModule Streak => Client.Ins.RoadRiches;

    /// <summary>
    /// Reads the bar as it is on screen: its labels joined by spaces, and the number of win marks.
    /// It needs a StreakBar to be open.
    /// </summary>
    private static (string Labels, int Marks) Shown => (
        string.Join(' ', Sight.Find<StreakBar>()!.Children.OfType<Label>().Select(label => label.Text)),
        Sight.Named("StreakWin").Count());

    /// <summary>
    /// A full group moves the bar on: 3 wins show "4 5 6" unmarked, and 7 wins show "7 8 9" with
    /// one mark.
    /// </summary>
    [Theory]
    [InlineData(2, "1 2 3", 2)]
    [InlineData(3, "4 5 6", 0)]
    [InlineData(7, "7 8 9", 1)]
    public void The_dialog_shows_the_current_three_wins_and_starts_over_when_time_is_up(int wins, string labels, int marks)
    {
        using var game = Start(wins).Click("WinStreak").Run(1);
        Assert.Equal((labels, marks), Shown);

        game.Pass(TimeSpan.FromSeconds(RoadRichesModule.DurationTime));
        game.Run(1);
        Assert.Equal(("1 2 3", 0), Shown);
        // A new period has begun by itself, with its first second already gone from the three
        // days.
        Assert.Contains("2d 23h", Sight.Texts());
    }

    [Fact]
    public void Play_needs_a_life_and_then_starts_the_level()
    {
        using var game = Start(wins: 0).Click("WinStreak").Run(1);
        var player = Client.Ins.Player;
        player.ChangeStamina(-player.GetStamina());
        // Without a life, Play leads to the refill, and closing that must return to the dialog so
        // Play can be pressed again.
        game.Click("Play").WaitFor<StaminaShopDialog>().Run(1).Press(Key.Escape).WaitWhile<StaminaShopDialog>();

        player.ChangeStamina(1);
        game.Click("Play").PassDoors();
        Assert.NotNull(Sight.Find<GameBoard>());
        Assert.Null(Sight.Find<RoadRichesDialog>());
    }

    [Fact]
    public void The_third_win_is_credited_before_it_is_shown_and_the_board_waits_for_its_box()
    {
        using var game = Start(wins: 1);
        GameWinBoard.Show(GameWinBoard.Pay(0));
        game.WaitUntil(() => Sight.Has("Continue"));
        Assert.Equal((2, 2), (Streak.Progress, Shown.Marks));

        // The first board is closed at once so that the next win gets a board of its own.
        Sight.Find<GameWinBoard>()!.CloseNow();
        var before = game.Gold;
        GameWinBoard.Show(GameWinBoard.Pay(0));
        // The win itself brings 10 gold, and the box's gold is added on top.
        var gold = before + 10 + Streak.GetRoadRichesBoxData().Rewards.Single(reward => reward.Type == ItemType.Gold).Count;
        // No frame has run since Show, so progress and gold are credited before anything is
        // visible.
        Assert.Equal((3, gold), (Streak.Progress, game.Gold));

        game.WaitFor<GameRewardView>().Run(5);
        // Even after five seconds the board must hold back Continue until the box's reward is
        // taken.
        Assert.Empty(Sight.Named("Continue"));
        game.Click("Get").WaitUntil(() => Sight.Has("Continue")).Crash();
        Assert.Equal((3, gold), (Streak.Progress, game.Gold));
    }

    private static TestGame Start(int wins) => TestGame
        .Start(level: RoadRichesModule.UNLOCKLEVEL + 2, prepare: client => client.RoadRiches.Progress = wins)
        .SkipOffers();
}
