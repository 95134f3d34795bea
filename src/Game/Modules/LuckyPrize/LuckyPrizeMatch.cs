using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Modules.LuckyPrize;

/// <summary>The rules of the game that wins a prize: nine face-down blocks, two icons and a row of slots.</summary>
public sealed class LuckyPrizeMatch
{
    /// <summary>The grid has this many columns, each this deep.</summary>
    public const int BlocksSize = 3;

    private const int Triple = 3;
    private const float SuccessDelay = 0.5f;

    private bool _isWon;

    /// <summary>The blocks still in the grid.</summary>
    public List<LuckyPrizeBlock> Blocks { get; } = [];

    /// <summary>The slot row, from the left.</summary>
    public List<SlotFieldGrid> SlotFieldGrids { get; } = [];

    /// <summary>The icons not yet dealt to a block.</summary>
    public List<int> BlockIconIDList { get; } = [];

    /// <summary>The blocks have dropped in, so taps count.</summary>
    public bool IsBlocksInit { get; set; }

    /// <summary>Begins a deal: three of one owned icon and six of another.</summary>
    public void SetBlockIDList()
    {
        var owned = Enumerable.Range(1, Client.Ins.Game.Journeys.GetUnlockBlockNum()).ToList();
        Rng.Shuffle(owned);
        BlockIconIDList.Clear();
        BlockIconIDList.AddRange([.. Enumerable.Repeat(owned[0], Triple), .. Enumerable.Repeat(owned[1], 2 * Triple)]);
        _isWon = false;
    }

    /// <summary>The cell for a tapped block: one freed beside its like, else the first empty one; none when full.</summary>
    public SlotFieldGrid? SlotBlock(int id)
    {
        var row = SlotFieldGrids;
        var like = row.FindLastIndex(cell => cell.Block?.BlockID == id);
        if (like < 0 || row.FindIndex(like + 1, cell => cell.IsEmpty) < 0)
            return row.Find(cell => cell.IsEmpty);
        if (!row[^1].IsEmpty)
            return null;

        for (var i = row.Count - 2; i > like; i--)
            Move(row[i], row[i + 1]);
        return row[like + 1];
    }

    /// <summary>Call when a block has come to rest: clears a triple, or else closes up the row and looks for failure.</summary>
    public void EliminateBlocks()
    {
        if (FindTriple() is not { } triple)
        {
            RefreshSlotField();
            CheckFail();
            return;
        }

        AudioManager.Play(AudioManager.Block_Eliminate);
        foreach (var block in triple)
        {
            block.State = LuckyPrizeBlockState.destroy;
            block.View.Eliminate(() => OnEliminated(block));
        }
    }

    /// <summary>Closes the gaps. Blocks in flight keep their turn, or a later one could part them from their like.</summary>
    public void RefreshSlotField()
    {
        var free = 0;
        foreach (var cell in SlotFieldGrids.Where(cell => !cell.IsEmpty))
        {
            if (cell.Block?.State == LuckyPrizeBlockState.destroy)
                free = SlotFieldGrids.IndexOf(cell);
            Move(cell, SlotFieldGrids[free++]);
        }
    }

    public void CheckFail()
    {
        if (SlotFieldGrids.TrueForAll(cell => cell.Block?.State == LuckyPrizeBlockState.slot))
            LuckyPrizeModule.OnLuckyPrizeFailed.Trigger();
    }

    /// <summary>Announces the win, once for a deal, when no block is left in the grid.</summary>
    public void CheckSuccess()
    {
        if (Blocks.Count > 0 || _isWon)
            return;

        _isWon = true;
        Utility.Ins?.Delay(() => LuckyPrizeModule.OnLuckyPrizeSuccess.Trigger(), SuccessDelay);
    }

    private static void Move(SlotFieldGrid from, SlotFieldGrid to)
    {
        if (from == to || from.Block is not { } block)
            return;

        (from.Block, to.Block) = (null, block);
        block.View.SlideTo(to);
    }

    private List<LuckyPrizeBlock>? FindTriple()
    {
        var run = new List<LuckyPrizeBlock>();
        foreach (var cell in SlotFieldGrids)
        {
            if (cell.Block is not { State: LuckyPrizeBlockState.slot } block)
                continue;
            if (run.Count > 0 && run[0].BlockID != block.BlockID)
                run.Clear();

            run.Add(block);
            if (run.Count == Triple)
                return run;
        }

        return null;
    }

    private void OnEliminated(LuckyPrizeBlock block)
    {
        if (SlotFieldGrids.Find(cell => cell.Block == block) is not { } cell)
            return;

        cell.Block = null;
        RefreshSlotField();
        CheckSuccess();
    }
}
