/*
 * Loses a level and checks what continuing or giving up costs. A LevelSituation describes the
 * player (level, lives, gold, streak, pass) and brings the game to the wanted point through Start,
 * Lose or GiveUp. From there the tests press buttons, often with Hammer so that a cost taken twice
 * would show, and compare lives, gold, streak and reported events. The tables of situations feed
 * the theories, and each row changes a shared base with a "with" expression, leaving the base
 * itself untouched.
 */
using System.Numerics;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Game.Board;
using Pelunor.Game.Screens.Boot;
using Pelunor.Game.Screens.Level;
using Pelunor.Game.Screens.Store;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Level;

public sealed class LoseTests
{
    /// <summary>
    /// Starts with three lives, so one loss leaves 2.
    /// </summary>
    private static readonly LevelSituation Plain = new();
    private static readonly LevelSituation Golden = new(Level: 45) { HasGoldBlock = true };
    /// <summary>
    /// Level 76 is where the streak counts; rows that set level 75 use the same streak to show that
    /// it is then ignored.
    /// </summary>
    private static readonly LevelSituation OnStreak = new(Level: 76) { Streak = 4 };

    /// <summary>
    /// The first dialog depends on what would be lost. Plain play risks a life, so unlimited or no
    /// lives lead to the simple dialog, but a gold block brings the warning back. With a pass the
    /// gold block moves to the pass dialog, and a live streak has its own. A daily puzzle ignores
    /// both streak and pass.
    /// </summary>
    public static TheoryData<LevelSituation, Type> Confirmations => new()
    {
        { Plain, typeof(GameGiveUpConfirmGoldBlockAndLifeDialog) },
        { Plain with { HasUnlimitedLives = true }, typeof(GameGiveUpDialog) },
        { Plain with { Lives = 0 }, typeof(GameGiveUpDialog) },
        { Golden with { HasUnlimitedLives = true }, typeof(GameGiveUpConfirmGoldBlockAndLifeDialog) },
        { Golden with { HasPass = true }, typeof(GameGiveUpConfirmPassAndRoadDialog) },
        { OnStreak, typeof(GameLoseRoadRichesDialog) },
        { OnStreak with { Level = 75 }, typeof(GameGiveUpConfirmGoldBlockAndLifeDialog) },
        { OnStreak with { HasPass = true, IsDaily = true }, typeof(GameGiveUpConfirmGoldBlockAndLifeDialog) },
    };

    /// <summary>The buttons pressed in turn, and the lives and streak that are left.</summary>
    public static TheoryData<LevelSituation, string, int, int> WaysOut => new()
    {
        { Plain with { Lives = 1 }, "Restart", 0, 0 },
        { Plain, "Home", 2, 0 },
        { Plain with { HasUnlimitedLives = true }, "Restart", 5, 0 },
        { OnStreak, "Restart", 2, 0 },
        { OnStreak, "Home Home", 2, 0 },
        { OnStreak with { HasUnlimitedLives = true }, "Home", 5, 0 },
        { OnStreak with { HasPass = true }, "Home Restart", 2, 0 },
        { OnStreak with { HasPass = true, Level = 75 }, "Restart", 2, 4 },
    };

    /// <summary>What the first confirmation says of lives, if anything.</summary>
    public static TheoryData<LevelSituation, string?> LifeLines => new()
    {
        { Plain with { HasPass = true, Lives = 1 }, LoseALife },
        { OnStreak, LoseALife },
        { OnStreak with { HasPass = true }, LoseALife },
        { OnStreak with { HasPass = true, Lives = 0 }, null },
        { OnStreak with { HasUnlimitedLives = true }, null },
        { Plain with { Lives = 0 }, "You have no lives left, so giving up costs nothing." },
        { Plain with { HasUnlimitedLives = true }, "Your lives are unlimited right now. How about another try?" },
    };

    /// <summary>
    /// One case without a streak and one with a streak of 4, which must survive the refused
    /// restart.
    /// </summary>
    public static TheoryData<LevelSituation> WithoutLives => [Plain with { Lives = 0 }, OnStreak with { Lives = 0 }];

    private const string LoseALife = "You will lose a life.";

    [Theory]
    [InlineData(false, 60, 60, 60)]
    [InlineData(true, 60, 90, 120)]
    public void Continuing_charges_its_price_once_down_to_the_last_coin(bool isDaily, params int[] prices)
    {
        // The gold is exactly the sum of the prices, such as 60 + 90 + 120 = 270 for a daily
        // puzzle, so the last purchase ends at 0. Any double charge would leave too little for a
        // later one.
        using var game = (Plain with { IsDaily = isDaily, Gold = prices.Sum() }).Start();

        foreach (var price in prices)
        {
            var gold = game.Gold;
            game.FillCollectionArea().WaitFor<GameLoseView>().Hammer("Continue").WaitForBoard();
            Assert.Equal(gold - price, game.Gold);
        }

        // One finished purchase is reported for each of the three prices, however often the button
        // was clicked.
        Assert.Equal(3, game.Reported(isDaily ? "Playon_Dailypuzzle_Finish" : "Playon_Finish").Length);
    }

    [Fact]
    public void Short_of_gold_the_store_opens_and_the_level_stays_lost()
    {
        // One coin less than the first price of 60.
        using var game = (Plain with { Gold = 59 }).Lose();

        // The first Escape closes the shop, and the second goes to the lose screen, which must not
        // take it as giving up.
        game.Click("Continue").WaitFor<ShopDialog>().Run(1).Press(Key.Escape).WaitWhile<ShopDialog>().Press(Key.Escape).Run(1);

        Assert.Equal(59, game.Gold);
        Assert.NotNull(ModMenu.Ins.Top!.Get<GameLoseView>());
        // The events are selected by how their names begin, so a finished purchase would appear
        // here too.
        Assert.Equal(["Playon_Click", "Shop_Open"], game.Reported("Playon", "Shop_Open"));
    }

    [Fact]
    public void Holding_the_screen_shows_the_board()
    {
        using var game = Plain.Lose();
        var point = Stage.WorldToScreen(new Vector2(0, 800));

        Pointer.Down(point);
        game.Run(1);
        // The title is hidden as long as the pointer is down and returns within half a second of
        // its release.
        Assert.DoesNotContain("Out of Space!", Sight.Texts());
        Pointer.Up(point);
        game.Run(0.5f);
        Assert.Contains("Out of Space!", Sight.Texts());
    }

    [Theory]
    [MemberData(nameof(Confirmations))]
    public void Giving_up_asks_about_what_is_at_stake_and_the_back_key_takes_none_of_it(LevelSituation situation, Type dialog)
    {
        using var game = situation.GiveUp();
        var lives = game.Lives;

        // Get finds the dialog by its base class, and IsType then demands the exact type, not a
        // derived one.
        Assert.IsType(dialog, ModMenu.Ins.Top!.Get<GiveUpConfirmation>());
        // The second Escape reaches the lose screen after the first has closed the confirmation.
        game.Press(Key.Escape).Press(Key.Escape).Run(1);

        Assert.NotNull(ModMenu.Ins.Top!.Get<GameLoseView>());
        Assert.Equal((lives, situation.Streak), (game.Lives, Client.Ins.RoadRiches.Progress));
    }

    [Theory]
    [MemberData(nameof(LifeLines))]
    public void A_confirmation_names_a_life_exactly_when_giving_up_takes_one(LevelSituation situation, string? line)
    {
        using var game = situation.GiveUp();

        // Collects each text that speaks of lives. "You will lose a life." does not contain
        // "lives", so it is compared as a whole. A null line means that none may be found.
        var lines = Sight.Texts().Where(text => text.Contains("lives", StringComparison.Ordinal) || text == LoseALife);
        Assert.Equal(line is null ? [] : [line], lines);
    }

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Each_way_out_takes_its_cost_once(LevelSituation situation, string buttons, int lives, int streak)
    {
        using var game = situation.GiveUp();

        // "Home Home" presses the button of a first confirmation and then that of the one that
        // follows it.
        foreach (var button in buttons.Split(' '))
            game.Hammer(button);
        game.Run(3);

        Assert.Null(Sight.Find<GameLoseView>());
        // A board in play exists exactly when the last button was Restart; after Home there is
        // none.
        Assert.Equal(buttons.EndsWith("Restart"), GameBoard.Ins is { IsOver: false });
        Assert.Single(game.Reported("Ad_Is_Back_Play", "Ad_Is_Restar_Play"));
        // A failed streak is reported once if it fell, as from 4 to 0, and not at all if it
        // stayed, as with 0 in plain play or 4 at level 75.
        Assert.Equal(streak == situation.Streak ? 0 : 1, game.Reported("Fortune_Path_Failed").Length);
        Assert.Equal((lives, streak), (game.Lives, Client.Ins.RoadRiches.Progress));
    }

    [Fact]
    public void Quitting_while_the_doors_close_on_a_level_given_up_takes_no_second_life()
    {
        // Half a second after the click the doors are still closing. The life is already paid, so
        // the restart must not charge for an abandoned level again: 3 - 1 = 2.
        using var game = Plain.GiveUp().Click("Home").Run(0.5f).Restart();

        Assert.Equal(2, game.Lives);
    }

    [Fact]
    public void A_double_click_does_not_confirm_a_dialog_that_is_still_popping_in()
    {
        using var game = Plain.Lose().Click("GiveUp").Run(0.3f);

        // ClickAt hits the button's place at once, 0.3 seconds into the pop-in, as the second half
        // of a double click would. All three lives must remain.
        game.ClickAt(Sight.Named("Restart").Single().WorldPosition).Run(1);

        Assert.Equal(3, game.Lives);
        Assert.NotNull(Sight.Find<GiveUpConfirmation>());
    }

    [Theory]
    [MemberData(nameof(WithoutLives))]
    public void Restarting_without_a_life_opens_the_refill_changes_nothing_and_takes_none_of_the_lives_got_there(LevelSituation situation)
    {
        using var game = situation.GiveUp();

        game.Click("Restart").WaitFor<StaminaShopDialog>().Run(1).Press(Key.Escape).WaitWhile<StaminaShopDialog>();
        // Leaving the refill without buying must not have cost the streak.
        Assert.Equal(situation.Streak, Client.Ins.RoadRiches.Progress);
        // Two lives arrive while the confirmation is still open, and the same button is then
        // pressed again.
        Client.Ins.Player.ChangeStamina(2);
        game.Click("Restart").WaitForBoard();

        // The dialog named no life, as none was left when it opened.
        Assert.Equal((2, 0), (game.Lives, Client.Ins.RoadRiches.Progress));
    }

    [Fact]
    public void The_first_loss_breaks_one_of_three_honey_pots()
    {
        using var game = (Plain with { HasPass = true }).GiveUp();

        // Two whole pots and one broken make up the three.
        Assert.Equal((2, 1), (Sight.Named("Pot").Count(), Sight.Named("BrokenPot").Count()));
    }
}
