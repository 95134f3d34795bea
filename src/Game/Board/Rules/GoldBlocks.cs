namespace Pelunor.Game.Board.Rules;

/// <summary>The gold on the blocks of one icon. It cracks while they lie open, until a tap collects it or it breaks.</summary>
public sealed class GoldBlocks
{
    public const int GOLD_SPLIT_LIMIT = 4;

    private int _goldIconID;

    /// <summary>How many gold blocks the level began with.</summary>
    public int TotalNum { get; private set; }

    public int CollectedNum { get; private set; }

    public static bool IsAppearGoldBlock(int level, bool isNextChapter) =>
        isNextChapter && level >= Client.Ins.Config.gold_unlock_level && int.IsOddInteger(level);

    public void InitGoldBlock(IReadOnlyList<BlockData> blocks)
    {
        _goldIconID = Rng.Pick(blocks).IconID;
        foreach (var block in blocks.Where(block => block.IconID == _goldIconID))
        {
            block.IsGoldBlock = true;
            TotalNum++;
        }
    }

    /// <summary>Takes the gold off a tapped block; false when it has none.</summary>
    public bool GetGoldBlock(BlockData block)
    {
        if (!block.IsGoldBlock)
            return false;
        MakePlain(block);
        CollectedNum++;
        return true;
    }

    /// <summary>Cracks a block if it is gold and lies open, and tells whether it did.</summary>
    public static bool SplitGold(BlockData block)
    {
        if (block is not { IsGoldBlock: true, IsCanClick: true })
            return false;
        if (++block.GoldSplitTimes >= GOLD_SPLIT_LIMIT)
            MakePlain(block);
        return true;
    }

    /// <summary>After a shuffle, moves what gold is left, cracks and all, to blocks that now show the gold icon.</summary>
    internal void FollowIcon(List<BlockData> blocks)
    {
        var cracks = blocks.Where(block => block.IsGoldBlock).Select(block => block.GoldSplitTimes).ToList();
        Rng.Shuffle(cracks);
        blocks.ForEach(MakePlain);
        foreach (var (block, splitTimes) in blocks.Where(block => block.IconID == _goldIconID).Zip(cracks))
            (block.IsGoldBlock, block.GoldSplitTimes) = (true, splitTimes);
    }

    private static void MakePlain(BlockData block) => (block.IsGoldBlock, block.GoldSplitTimes) = (false, 0);
}
