/*
 * Plays the tile match without a scene. Deal fills the blocks and the row, Tap puts the first
 * block into a cell, Land marks it as arrived and looks for triples, and FinishBursts ends the
 * clearing of blocks. A cleared block's view queues its callback in _bursts, so the test decides
 * when the cells come free.
 */
using Pelunor.Engine.Scene;
using Pelunor.Game.Modules.LuckyPrize;

namespace Pelunor.Game.Tests.Modules;

public sealed class LuckyPrizeMatchTests : ModuleTest
{
    private readonly LuckyPrizeMatch _match = new();
    private readonly Queue<Action> _bursts = [];

    public LuckyPrizeMatchTests() => Start();

    /// <summary>
    /// Icons are dealt as characters and held as numbers, so the cast turns them back. An empty
    /// cell reads as '_'.
    /// </summary>
    private string Row => string.Concat(_match.SlotFieldGrids.Select(cell => (char)(cell.Block?.BlockID ?? '_')));

    /// <summary>
    /// With four cells, ABAB grows as A, AB, AAB, AABB and fails for want of a triple, while AABA
    /// becomes AAAB and leaves B.
    /// </summary>
    [Theory]
    [InlineData("BAA", "BAA_", 0)]
    [InlineData("ABA", "AAB_", 0)]
    [InlineData("AABA", "B___", 0)]
    [InlineData("ABAB", "AABB", 1)]
    public void A_block_joins_its_like_three_clear_and_a_full_row_fails(string taps, string row, int failures)
    {
        var failed = Count(LuckyPrizeModule.OnLuckyPrizeFailed);
        Deal(taps, cells: 4);

        while (_match.Blocks.Count > 0)
        {
            Land(Tap());
            FinishBursts();
        }

        Assert.Equal((row, failures), (Row, failed.Count));
        // SlotBlock offers no cell once the row is full.
        Assert.Equal(failures > 0, _match.SlotBlock('A') == null);
    }

    [Fact]
    public void Quick_taps_keep_like_blocks_together_and_win_once()
    {
        var won = Count(LuckyPrizeModule.OnLuckyPrizeSuccess);
        Deal("AAABBAABA", cells: 7);
        for (var i = 0; i < 4; i++)
            Land(Tap());

        // The first three A are still bursting while this B is on its way, so the row is AAABB.
        // Ending the bursts and landing an A gives BBA, with the late B already in its place.
        var inFlight = Tap();
        FinishBursts();
        Land(Tap());
        Land(inFlight);
        Assert.Equal("BBA____", Row);
        while (_match.Blocks.Count > 0)
            Land(Tap());
        FinishBursts();
        Wait(1);

        Assert.Equal(("_______", 1), (Row, won.Count));
    }

    [Fact]
    public void A_deal_is_three_of_one_owned_icon_and_six_of_another()
    {
        _match.SetBlockIDList();
        // The second call must replace the first list: nine icons are expected, not eighteen.
        _match.SetBlockIDList();

        Assert.Equal([3, 6], _match.BlockIconIDList.CountBy(icon => icon).Select(icon => icon.Value).Order());
        Assert.All(_match.BlockIconIDList, icon => Assert.InRange(icon, 1, 15));
    }

    private void Deal(string icons, int cells)
    {
        _match.Blocks.AddRange(icons.Select(icon => new LuckyPrizeBlock(icon, new View(_bursts))));
        _match.SlotFieldGrids.AddRange(Enumerable.Range(0, cells).Select(_ => new SlotFieldGrid(new Node())));
    }

    private LuckyPrizeBlock Tap()
    {
        var block = _match.Blocks[0];
        // Needs a free cell, since SlotBlock gives null for a full row. The block holds its cell
        // from the tap on, before it has landed.
        _match.SlotBlock(block.BlockID)!.Block = block;
        _match.Blocks.Remove(block);
        block.State = LuckyPrizeBlockState.move;
        return block;
    }

    private void Land(LuckyPrizeBlock block)
    {
        block.State = LuckyPrizeBlockState.slot;
        _match.EliminateBlocks();
    }

    private void FinishBursts()
    {
        while (_bursts.TryDequeue(out var done))
            done();
    }

    private sealed class View(Queue<Action> bursts) : ILuckyPrizeBlockView
    {
        public void SlideTo(SlotFieldGrid cell)
        {
        }

        public void Eliminate(Action done) => bursts.Enqueue(done);
    }
}
