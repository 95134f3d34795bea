using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Board.Rules;

/// <summary>The seven slots. A block holds its slot from the tap on, but can clear only once it has landed.</summary>
public sealed class CollectionArea
{
    public const int ELIMINATE_NUM = 3;

    private readonly List<BlockData> _blocks = [];

    /// <summary>In slot order. Blocks with the same icon stand side by side.</summary>
    public IReadOnlyList<BlockData> Blocks => _blocks;

    public bool IsFull => _blocks.Count >= GameModule.MaxCollectionAreaBlockNum;

    public bool IsAllBlockFlyEnd => _blocks.TrueForAll(block => block.IsFlyEnd);

    /// <summary>Three alike will clear once they have landed, whether or not they fly still.</summary>
    public bool HasThreeAlike => IconCounts.Any(count => count >= ELIMINATE_NUM);

    /// <summary>Every block here will clear once all have landed.</summary>
    public bool WillClear => IconCounts.All(count => count % ELIMINATE_NUM == 0);

    private IEnumerable<int> IconCounts => _blocks.CountBy(block => block.IconID).Select(kind => kind.Value);

    /// <summary>Gives a block the slot after the last of its kind, or else the first free one.</summary>
    internal int Insert(BlockData block)
    {
        var lastAlike = _blocks.FindLastIndex(other => other.IconID == block.IconID);
        var slot = lastAlike < 0 ? _blocks.Count : lastAlike + 1;
        _blocks.Insert(slot, block);
        return slot;
    }

    internal void Remove(BlockData block)
    {
        _blocks.Remove(block);
        block.IsFlyEnd = false;
    }

    /// <summary>Lands a block, and returns the three that clear, if any.</summary>
    public IReadOnlyList<BlockData> CheckEliminate(BlockData landed)
    {
        landed.IsFlyEnd = true;
        var alike = _blocks.Where(block => block.IsFlyEnd && block.IconID == landed.IconID).Take(ELIMINATE_NUM).ToList();
        if (alike.Count < ELIMINATE_NUM)
            return [];

        foreach (var block in alike)
        {
            Remove(block);
            block.IsDuringDestroy = true;
        }

        return alike;
    }
}
