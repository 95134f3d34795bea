namespace Pelunor.Game.Modules.LuckyPrize;

/// <summary>One cell of the slot row.</summary>
public sealed class SlotFieldGrid(Node grid)
{
    /// <summary>Where a block in this cell rests.</summary>
    public Node Grid { get; } = grid;

    public LuckyPrizeBlock? Block { get; set; }

    public bool IsEmpty => Block == null;
}
