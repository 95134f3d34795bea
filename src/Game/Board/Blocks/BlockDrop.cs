namespace Pelunor.Game.Board.Blocks;

/// <summary>The opening of a level: its blocks rain down column by column, from the left.</summary>
internal static class BlockDrop
{
    /// <summary>The prop bar and the collection area come in first.</summary>
    private const float StartTime = 2;

    private const float ColumnInterval = 0.1f;
    private const float BlockInterval = 0.04f;
    private const float FallSeconds = 0.5f;

    /// <summary>Above the tallest window.</summary>
    private const float StartHeight = 1300;

    /// <summary>Lifts the blocks out of sight and lets them fall. Returns the seconds until play can begin.</summary>
    public static float BlockDropAnim(Node table, IEnumerable<BlockItem> blocks)
    {
        var columns = blocks.GroupBy(block => block.X).OrderBy(column => column.Key).ToList();
        float? firstReveal = null;
        foreach (var (index, column) in columns.Index())
        {
            foreach (var (place, block) in column.OrderBy(block => block.WorldPosition.Y).ToList().Index())
            {
                var delay = StartTime + (index * ColumnInterval) + (place * BlockInterval);
                BlockDropMove(block, delay);
                if (IsStackTop(block))
                    firstReveal = Math.Min(firstReveal ?? float.MaxValue, delay + FallSeconds + RollAnim.Seconds);
            }
        }

        table.Delay(StartTime, () => AudioManager.Play(AudioManager.Block_Drop));
        return firstReveal ?? StartTime + (columns.Count * ColumnInterval);
    }

    private static bool IsStackTop(BlockItem block) => block.Data is { IsBottom: true, IsCanClick: true };

    private static void BlockDropMove(BlockItem block, float delay)
    {
        var home = block.Position;
        block.WorldPosition = block.WorldPosition with { Y = StartHeight };
        block.ShowIcon(!block.Data.IsBottom);
        block.Travel(block.MoveTo(home, FallSeconds).SetDelay(delay), () =>
        {
            block.SetStateAnim();
            if (IsStackTop(block))
                block.PlayScrollAnim();
            else
                block.ShowIcon(true);
        });
    }
}
