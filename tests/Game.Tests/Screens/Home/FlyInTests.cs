/*
 * Tests the rewards that fly to the counters of the main screen, and the counters that roll up
 * when they arrive. HomeActions.Reward credits the items and triggers the event that starts the
 * flight, and the tests then sample texts while time runs. The player's data changes before the
 * pieces land, so these tests guard the gap between what is held and what is shown.
 */
using Pelunor.Drive;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine;
using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Screens.Boot;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Home.Effects;
using Pelunor.Game.Screens.Level;
using Pelunor.Game.Screens.Store.Pass;
using Pelunor.Headless;
using static Pelunor.Game.Tests.Screens.Home.HomeActions;

namespace Pelunor.Game.Tests.Screens.Home;

public sealed class FlyInTests
{
    [Theory]
    [InlineData(950, 70, "999", "1.0k")]
    [InlineData(1500, 760, "1.9k", "2.3k")]
    [InlineData(999_000, 501_000, "1.2M", "1.5M")]
    public void Gold_rolls_up_to_what_the_player_holds(int gold, int gain, string onTheWay, string end)
    {
        using var game = TestGame.Start(gold: gold).Settle();
        var shown = new List<string>();
        // Notes the gold text after every frame, so that values passed on the way can be checked
        // as well as the last one.
        game.FrameEnded += () => shown.Add(TextsOn("Gold")[0]);

        game.Reward((ItemType.Gold, gain)).Run(1);
        // In the first second the pieces are still flying, so the counter must not have moved,
        // although the gold is already held.
        Assert.Single(shown.Distinct());
        Assert.Contains($"+{gain}", Sight.Texts());
        game.Run(2);

        Assert.Contains(onTheWay, shown);
        Assert.Equal(end, shown[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Crystals_are_counted_once_even_when_the_counter_was_refreshed_first(bool isRefreshed)
    {
        using var game = TestGame.Start().Settle();
        var expected = game.Amount(ItemType.Crustal) + 3;

        game.Reward((ItemType.Crustal, 3));
        // Changing the gold refreshes the counters while the crystals are in flight. Their landing
        // must not add the 3 a second time.
        if (isRefreshed)
            game.Gold++;
        game.Run(3);

        Assert.Equal([$"{expected}"], TextsOn("Crystals"));
    }

    [Fact]
    public void Golden_blocks_fill_the_bar_show_its_reward_and_go_on_with_the_rest()
    {
        // The bar is drawn with 6 blocks, then the data is set by hand to the state after the
        // reward. Four more blocks make 10: eight fill the bar and open the reward, and two go on
        // into the next bar of 12.
        using var game = TestGame.Start(level: 20, prepare: client => client.Player.GoldBlockNum = 6).Settle();
        (Client.Ins.Player.GoldBlockNum, Client.Ins.Game.Golden.GoldenBlockRewardProgress) = (2, 1);

        game.Reward((ItemType.GoldBlock, 4)).WaitFor<GoldenRewardDialog>().Run(3);
        Assert.Equal("0/12", TextsOn("GoldenProgress")[^1]);

        game.Click("Get").WaitUntil(() => TextsOn("GoldenProgress").Contains("1/12")).Settle();
        Assert.Equal(["2/12", "1"], TextsOn("GoldenProgress")[1..]);
    }

    [Fact]
    public void Honey_that_fills_the_bar_opens_the_pass_and_input_waits_for_it()
    {
        using var game = TestGame.Start(level: 51, prepare: PassPlay.StartSeason).Settle();

        // Exactly the missing amount is given, so the pass rises a level and its count returns to
        // 0.
        game.Reward((ItemType.HoneyPot, Client.Ins.OrvPass.GetHoneyPotNumToNextLevel())).WaitFor<OrvPassDialog>().Run(1);

        Assert.Equal(0, Client.Ins.OrvPass.CurHoneyPotCount);
        Assert.True(MainBoard.Ins!.IsInputBlocked);
        game.Dismiss<OrvPassDialog>().Settle();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_reports_its_gold_and_its_end_on_time_even_when_its_bar_goes(bool closesBar)
    {
        using var game = TestGame.Start().Settle();
        var group = ModMenu.Ins.Overlay<TopPanel>();
        var (times, start) = (new List<double>(), Clock.Time);
        Action note = () => times.Add(Math.Round(Clock.Time - start, 1));

        // The same callback is passed for the arrival of the gold and for the end, so two times
        // are expected. Both must come unchanged when the panel is closed at half a second.
        EffectManager.Ins!.PlayPaySuccessfulEffect(
            TopPanel.Ins!.Node, JToken.Parse("[[1000, 500], [6000, 1], [2002, 1]]")!.AsArray(), note, note);
        game.Run(0.5f);
        if (closesBar)
            group.Close();
        game.Run(5);

        Assert.Equal([1.8, 3.4], times);
    }

    [Fact]
    public void Fly_ins_reuse_their_pieces_and_leave_nothing_in_the_air()
    {
        using var game = TestGame.Start(level: 20).Settle();
        var layer = EffectManager.Ins!;

        // The first round fills the pool and the second must get by with the same pieces. An equal
        // count means that none were added.
        Assert.Equal(PiecesAfterARound(), PiecesAfterARound());

        int PiecesAfterARound()
        {
            game.Reward(
                (ItemType.Gold, 5), (ItemType.Stamina, 1), (ItemType.Crustal, 2),
                (ItemType.Refresh, 1), (ItemType.RevokeReward, 1));
            game.Settle().Run(1);
            // Once all has landed, the pool must be the layer's only child.
            Assert.Equal([layer.Pool], layer.Node.Children);
            return layer.Pool.Children.Count;
        }
    }
}
