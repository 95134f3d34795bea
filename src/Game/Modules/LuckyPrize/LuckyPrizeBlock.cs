namespace Pelunor.Game.Modules.LuckyPrize;

/// <summary>One block of the matching game.</summary>
public sealed class LuckyPrizeBlock(int blockID, ILuckyPrizeBlockView view)
{
    /// <summary>The icon.</summary>
    public int BlockID { get; } = blockID;

    public ILuckyPrizeBlockView View { get; } = view;

    public LuckyPrizeBlockState State { get; set; }
}
