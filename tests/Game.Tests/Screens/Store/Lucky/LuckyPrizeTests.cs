/*
 * Plays the daily row of five prizes, in which each prize is won by clearing a deal of blocks and
 * then collected, or bought in the case of the box. Open starts a game at the unlocking level with
 * some prizes already collected, and the tests win, lose or interrupt the next deal. Most compare
 * the player's items before and after through Bag and Gained, often after a crash, to show that a
 * grant is saved at once and made only once. Prizes holds the state that the screen is checked
 * against.
 */
using Pelunor.Drive;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Input;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.LuckyPrize;
using Pelunor.Game.Screens.Store;
using Pelunor.Game.Screens.Store.Lucky;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Store.Lucky;

public sealed class LuckyPrizeTests
{
    /// <summary>
    /// The order fixes the meaning of the number arrays in this class: gold, Refresh, Revoke,
    /// Separate.
    /// </summary>
    private static readonly ItemType[] Kinds = [ItemType.Gold, ItemType.Refresh, ItemType.Revoke, ItemType.Separate];

    private static LuckyPrizeModule Prizes => Client.Ins.LuckyPrize;

    private static bool IsOnHomePage => Sight.Has("LuckyPrize");

    [Fact]
    public void A_day_gives_each_of_the_five_prizes_once_and_the_next_day_starts_again()
    {
        using var game = Open(collected: 0);
        var before = Bag(game);
        // GetValues returns the enum in order of value, which is also the order in which the
        // prizes must come up.
        foreach (var type in Enum.GetValues<PrizeType>())
        {
            Assert.Equal(type, Prizes.GetCurPrize());
            game.WinLuckyDeal();
            Assert.Equal(0, Sight.Named($"Prize{type}").Single().X);
            // The position is taken before the first click, so the second lands on the same spot
            // even if the button has gone, and would expose a double grant.
            var button = Sight.Named(type == PrizeType.Box ? "Buy" : "Collect").Single().WorldPosition;
            game.ClickAt(button).ClickAt(button);
            if (type == PrizeType.Box)
                game.Click("ConfirmPurchase");
            game.Run(1.6f);
        }

        Assert.Null(Sight.Find<LuckyPrizeBlockItem>());
        game.Click("Close").Run(1);
        Assert.False(IsOnHomePage);
        // The totals cover all five prizes. The gold, for example, is 200 from the box and 100
        // from the gold prize.
        Assert.Equal([300, 1, 3, 3], Gained(game.Crash(), before));

        game.Pass(TimeSpan.FromHours(24));
        game.Run(1);
        Assert.True(IsOnHomePage && Prizes.isNewActivity);
        Assert.Equal(PrizeType.Refresh, Prizes.GetCurPrize());
    }

    [Fact]
    public void A_crash_right_after_collecting_keeps_the_prize_and_does_not_offer_it_again()
    {
        using var game = Open(collected: 3);
        var before = Bag(game);
        game.WinLuckyDeal().Click("Collect").Crash();
        Assert.Equal([100, 0, 0, 0], Gained(game, before));
        // With three prizes collected the fourth was gold, so the next one on offer has to be
        // Separate.
        Assert.Equal(PrizeType.Separate, Prizes.GetCurPrize());
    }

    [Fact]
    public void A_cancelled_purchase_leaves_the_box_on_offer_and_one_that_outlives_the_screen_is_granted()
    {
        using var game = Open(collected: 2);
        var before = Bag(game);
        game.WinLuckyDeal().Click("Buy").Click("CancelPurchase").WaitFor<PurchaseFailedDialog>();
        game.Run(1).Press(Key.Escape).WaitWhile<PurchaseFailedDialog>();
        Assert.Equal(before, Bag(game));
        Assert.Contains("$2.99", Sight.Texts());

        game.Click("Buy");
        // The screen is closed while the payment is still open. The confirmation that follows must
        // grant the box without it.
        Sight.Find<LuckyPrizeDialog>()!.Close();
        game.Click("ConfirmPurchase").Run(1).Crash();
        Assert.Equal([200, 0, 2, 1], Gained(game, before));
        Assert.Equal(PrizeType.Gold, Prizes.GetCurPrize());
    }

    [Fact]
    public void Only_a_landed_front_block_can_be_tapped_and_a_full_row_deals_again_without_a_prize()
    {
        using var game = Open(collected: 0);
        var blocks = Sight.All<LuckyPrizeBlockItem>().ToList();
        // At 0.9 seconds the blocks are still arriving, so this tap must be ignored. The next one
        // aims at a landed block that is not in front.
        game.Run(0.9f).ClickAt(blocks[2].WorldPosition).WaitForDeal();
        game.ClickAt(blocks[0].ToWorld(new(0, 70)));
        Assert.Equal(9, Prizes.Match.Blocks.Count);

        game.LoseLuckyDeal();
        Assert.Contains("So close! Try again", Sight.Texts());
        game.Run(1).WaitForDeal();
        // Nine blocks again means a fresh deal, and the same prize on offer means that losing did
        // not move the row on.
        Assert.Equal((9, PrizeType.Refresh), (Sight.All<LuckyPrizeBlockItem>().Count(), Prizes.GetCurPrize()));
    }

    [Fact]
    public void However_fast_the_blocks_are_tapped_every_deal_comes_to_an_end()
    {
        using var game = Open(collected: 0);
        // The gaps run from 1 to 37 frames in steps of 3, which makes 13 deals.
        for (var pace = 1; pace < 40; pace += 3)
        {
            game.WaitForDeal();
            // A deal ends either when the blocks are no longer in play or when Collect appears.
            // Both outcomes count, since only getting stuck is a failure.
            for (var taps = 0; Prizes.Match.IsBlocksInit && !Sight.Has("Collect"); taps++)
            {
                // Limits each deal to about 900 frames whatever the pace: at a gap of 37, the
                // check fails at the 25th tap.
                Assert.True(taps * pace < 900, $"The deal is stuck at a tap every {pace} frames.");
                // There may be no front block for a moment, and then the frames just pass. The
                // changing index spreads the taps over the fronts instead of repeating one.
                if (LuckyPlay.Fronts.ToList() is { Count: > 0 } fronts)
                    game.ClickAt(fronts[taps % fronts.Count].WorldPosition);
                game.Frames(pace);
            }

            // Leaves without collecting, so a won deal does not use up a prize and each pace
            // starts from the same one.
            game.Press(Key.Escape).Click("LuckyPrize");
        }
    }

    [Fact]
    public void When_the_day_ends_with_the_box_on_offer_the_win_counts_for_the_new_first_prize()
    {
        using var game = Open(collected: 2);
        var before = Bag(game);
        // The box is won but not bought when the day turns. The row starts again at Refresh, and
        // the win is kept for that prize, so Collect replaces Buy.
        game.WinLuckyDeal().Pass(TimeSpan.FromHours(24));
        game.Run(2);
        Assert.Empty(Sight.Named("Buy"));
        game.Click("Collect");
        Assert.Equal([0, 1, 0, 0], Gained(game, before));
    }

    private static TestGame Open(int collected) => TestGame
        .Start(level: LuckyPrizeModule.UNLOCKLEVEL, prepare: client => LuckyPlay.Climb(client, collected))
        .Click("LuckyPrize");

    private static int[] Bag(TestGame game) => Array.ConvertAll(Kinds, game.Amount);

    private static IEnumerable<int> Gained(TestGame game, int[] before) => Bag(game).Zip(before, (now, then) => now - then);
}
