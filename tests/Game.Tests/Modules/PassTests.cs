/*
 * Covers a season of the pass: filling levels with honey pots, claiming rewards on the free and
 * the paid track, and running out. StartSeason begins each test with a set number of pots, and
 * Restart shows which parts of the state come back from the save.
 */
using Pelunor.Engine.Scene;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Pass;

namespace Pelunor.Game.Tests.Modules;

public sealed class PassTests : ModuleTest
{
    private static OrvPassModule Pass => Client.Ins.OrvPass;

    [Fact]
    public void Pots_fill_the_levels_in_order_as_the_bar_catches_up()
    {
        StartSeason(pots: 0);
        var shown = new List<float>();
        var done = 0;
        // One pot more than level 2 needs, so the bar has to pass through the earlier levels on
        // its way.
        Pass.AddHoneyPot(Pass.GetHoneyPotCountFromLevel(2) + 1);

        Pass.UpdateHoneyPotCount(Stage.Add(new Node()), () => shown.Add(Pass.LastHoneyPotCountHorizontal), () => done++);
        Wait(3);

        // A list equal to its sorted self shows that the count on the bar never steps back.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal((1, (2, 1f), 0), (done, Pass.GetOrvPassProgressHorizontalInfo(), Pass.CurPassLevel));
        Assert.Equal([3, 2, 1, 1], Enumerable.Range(0, 4).Select(OrvPassModule.GetHoneyPotNumByFailTimes));
    }

    [Fact]
    public void Each_reward_is_given_once_and_the_grand_ones_only_on_the_paid_track()
    {
        StartSeason(pots: 9999);
        var gold = Gold.Amount;
        // Sums the gold that the table promises on one track, so the test holds when the amounts
        // change.
        int GoldOn(OrvPassItemType track) =>
            Pass.OrvPassConfigs.Select(row => row.RewardOn(track))
                .Sum(reward => reward.Type == ItemType.Gold ? reward.Count : 0);

        // Level 1 is claimed twice and then once more among all the rest, but its gold may count
        // once.
        Pass.ReceivePassReward(OrvPassItemType.Free, 1);
        Pass.ReceivePassReward(OrvPassItemType.Free, 1);
        Pass.GetAllUnReceivedReward();
        Assert.Equal((gold += GoldOn(OrvPassItemType.Free), false), (Gold.Amount, Pass.IsAllRewardGet()));

        // The free rewards must still be marked as claimed after loading, or the next call would
        // pay them again.
        Restart();
        Pass.IsGrandPassUnlocked = true;
        Pass.GetAllUnReceivedReward();
        Assert.Equal((gold + GoldOn(OrvPassItemType.Grand), true), (Gold.Amount, Pass.IsAllRewardGet()));
        Assert.False(Pass.CanGetHoneyPot());
    }

    [Theory]
    [InlineData(false, OrvPassState.End, 9999)]
    [InlineData(true, OrvPassState.Ready, 0)]
    public void A_season_that_ran_out_takes_back_the_extra_lives_and_resets_only_when_all_is_claimed(
        bool claimed, OrvPassState state, int pots)
    {
        StartSeason(pots: 9999);
        // Leaves 4 of 5 lives. The 8 below then shows that the unlock fills the lives up to the
        // new maximum, as adding the three extra ones would give 7.
        Player.ChangeStamina(-1);
        (Pass.IsGrandPassUnlocked, Pass.GrandPassBuyTimes) = (true, 1);
        Pass.ActiveOnUnlockGrand();
        Assert.Equal(8, Player.GetStamina());
        if (claimed)
            Pass.GetAllUnReceivedReward();

        Skip(TimeSpan.FromDays(7));
        Restart();

        Assert.Equal((state, pots, !claimed), (Pass.CurOrvPassState, Pass.TotalHoneyPotCount, Pass.IsGrandPassUnlocked));
        Assert.Equal((5, 5, 1), (Player.StrengthMax, Player.GetStamina(), Pass.GrandPassBuyTimes));
        // A claimed pass has a new season waiting with time on its clock, while an unclaimed one
        // stays at its end.
        Assert.Equal(claimed, Pass.EndLeftTime() > 0);
    }

    private void StartSeason(int pots)
    {
        // The spaces between the closing braces keep them apart from the braces that end the
        // interpolation.
        Start($$"""{"OrvPass":{"TotalHoneyPotCount":{{pots}} } }""");
        (Pass.IsOrvPassUnlocked, Pass.CurOrvPassState) = (true, OrvPassState.Started);
        Pass.SetEndTime();
    }
}
