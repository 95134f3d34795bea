namespace Pelunor.Game.Platform.Purchases;

/// <summary>The kind in a [kind, amount] pair of paid goods.</summary>
public enum ItemTypeIAP
{
    Gold = 1000,
    PropRefresh = 2000,
    PropRevoke = 2001,
    PropSeparate = 2002,

    /// <summary>The amount counts hours.</summary>
    UnlimitedStamina = 5000,
    RemoveADS = 6000,
    GoldReserve = 7000,
    LuckyBundle = 8000,
    OrvPass = 9000,
}
