/*
 * Checks the two dialogs that hand out rewards: the box view, which only displays what it is
 * given, and the golden block dialog, which pays into the game's reward list. Each test starts its
 * own game, opens a dialog through its static Show and then reads the screen through Sight or the
 * state through Client.Ins. A game must be running before Show is called, and disposing it ends
 * the test.
 */
using Pelunor.Drive;
using Pelunor.Engine.Audio;
using Pelunor.Engine.Widgets;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Rewards;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Level;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Level;

public sealed class RewardTests
{
    [Fact]
    public void A_box_fans_its_items_out_in_order_and_credits_nothing()
    {
        using var game = TestGame.Start(gold: 5).Run(1);
        var sounds = new List<AudioClip?>();
        Mixer.Played += sounds.Add;
        var rewards = new Dictionary<ItemType, int> { [ItemType.Gold] = 30, [ItemType.Stamina] = 2, [ItemType.Revoke] = 1 };

        GameRewardView.Show([RewardBoxType.test], rewards);
        // The three items are up before the Get button is, so the check below has to come before
        // the next second runs.
        game.WaitUntil(() => Sight.Named("Reward").Count() == 3);
        Assert.Empty(Sight.Named("Get"));
        game.Run(1);

        // Sorting by X gives the fan from left to right. The texts then prove that it follows the
        // dictionary's order, and a stamina count of 2 reads as 120:00, an hour for each.
        var items = Sight.Named("Reward").OrderBy(item => item.X).ToList();
        Assert.Equal([20f, 0, -20], items.Select(item => item.Rotation));
        Assert.Equal(["30", "120:00", "1"], items.Select(item => item.OfType<Label>().Single().Text));
        Assert.Equal([AudioManager.BoxOpen, AudioManager.Btn_Flash], sounds);
        Assert.Equal(5, game.Gold);
    }

    [Fact]
    public void Even_an_empty_box_can_be_closed_and_tells_the_streak_once()
    {
        using var game = TestGame.Start().Run(1);
        var closings = 0;
        Client.Ins.RoadRiches.RoadRichesBoxClosedCallBack = () => closings++;

        GameRewardView.Show([RewardBoxType.journey], null);
        game.Hammer("Get");

        Assert.Null(Sight.Find<GameRewardView>());
        // The callback is also expected to be null, because closing the box uses it up and a later
        // box must not call it again.
        Assert.Equal((1, null), (closings, Client.Ins.RoadRiches.RoadRichesBoxClosedCallBack));
    }

    /// <summary>
    /// The second and third rows complete the last step of their tables. In the third, key 6 is
    /// removed, so step 5 has no row after it and must still pay its own reward.
    /// </summary>
    [Theory]
    [InlineData(3, 6, ItemType.Crustal, 2, ItemType.SeparateReward)]
    [InlineData(6, 6, ItemType.Separate, 2, ItemType.RevokeReward)]
    [InlineData(5, 5, ItemType.Refresh, 2, ItemType.RevokeReward)]
    public void The_golden_reward_is_that_of_the_step_just_completed_however_long_the_table(
        int completed, int rows, ItemType item, int count, ItemType next)
    {
        using var game = TestGame.Start().Run(1);
        var golden = Client.Ins.Game.Golden;
        ((IDictionary<int, GoldenBlockRewardData>)golden.GoldenBlockRewardDatas).Remove(rows + 1);
        golden.GoldenBlockRewardProgress = completed;
        var recorded = new List<KeyValuePair<ItemType, int>>();

        // The list is copied inside the callback, at the moment the dialog reports. Since AddRange
        // appends, a second call would double the entries and fail the comparison.
        GoldenRewardDialog.Show(() => recorded.AddRange(Client.Ins.Game.RewardList));
        game.Hammer("Get");

        Assert.Equal([new(item, count), new(next, 1)], recorded);
    }
}
