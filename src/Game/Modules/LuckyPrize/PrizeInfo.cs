namespace Pelunor.Game.Modules.LuckyPrize;

/// <summary>One step of the ladder, and whether it has been won in the current event.</summary>
public sealed class PrizeInfo(PrizeType type)
{
    public PrizeType Type { get; } = type;

    public bool IsGet { get; set; }
}
