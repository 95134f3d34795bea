namespace Pelunor.Game.Modules.LuckyPrize;

/// <summary>The steps of the prize ladder, in order.</summary>
public enum PrizeType
{
    Refresh = 0,
    Revoke = 1,
    Box = 2,
    Gold = 3,
    Separate = 4,
}
