/*
 * Checks how item amounts in the bag change, are capped and are saved. Start loads the save text
 * that a test gives it; Restart and Saved then show what was stored, not just what is held in
 * memory.
 */
using Pelunor.Engine.Storage;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Tests.Modules;

public sealed class BagTests : ModuleTest
{
    /// <summary>
    /// The 999 cap applies after the change: 2000 less 1 gives 999, not 998. isAnim silences the
    /// event but not the save, and 999 plus 20 is accepted and announced but not saved, as the
    /// amount stays the same.
    /// </summary>
    [Theory]
    [InlineData(50, 0, false, false, 50, 0, 0)]
    [InlineData(50, -60, false, false, 50, 0, 0)]
    [InlineData(50, -50, false, true, 0, 1, 1)]
    [InlineData(50, 5, true, true, 55, 0, 1)]
    [InlineData(990, int.MaxValue, false, true, 999, 1, 1)]
    [InlineData(999, 20, false, true, 999, 1, 0)]
    [InlineData(2000, -1, false, true, 999, 1, 1)]
    public void A_change_is_checked_capped_announced_and_saved(
        int held, int delta, bool isAnim, bool accepted, int left, int events, int saves)
    {
        Start($$"""{"ModBag":{"5":{"Amount":{{held}} } } }""");
        var heard = Count(GameModule.EventOnRefreshCoin);
        Run.Lines.Clear();

        Assert.Equal(accepted, Bag[ItemType.Revoke].ChangeAmount(delta, isAnim));
        // Waits for pending file work, or the save line could be missed.
        FileWorker.Await();

        Assert.Equal((events, saves), (heard.Count, Run.Lines.Count(line => line == "[Save Data]")));
        Restart();
        Assert.Equal(left, Bag[ItemType.Revoke].Amount);
    }

    [Fact]
    public void A_prop_is_bought_only_with_enough_gold()
    {
        Start("""{"ModBag":{"1":{"Amount":100},"6":{"Amount":0}}}""");

        // Two cost 90 of the 100 gold, so the 10 left cannot pay for two more.
        Assert.True(Bag.BuyProp(ItemType.Refresh, 2));
        Assert.False(Bag.BuyProp(ItemType.Refresh, 2));

        Assert.Equal((10, 2), (Gold.Amount, Bag[ItemType.Refresh].Amount));
    }

    [Fact]
    public void An_item_that_the_catalogue_no_longer_has_is_dropped_and_the_rest_is_kept()
    {
        Run.ExpectError("Can not find item with ID: 99");
        Start("""{"ModBag":{"99":{"Amount":1},"1":{"Amount":7}}}""");

        Bag.ApplyItemAmount([new RewardItemInfo(1, 3)]);

        Assert.Equal("""{"Amount":10}""", Saved["ModBag"]["1"].ToString());
        Assert.DoesNotContain("99", Saved["ModBag"].AsObject().Keys);
    }
}
