namespace Pelunor.Game.Platform.Purchases;

/// <summary>Which offer a product stands behind.</summary>
public enum ProductType
{
    Gold = 0,
    Bundle = 1,
    PromotionGold = 2,
    PromotionBundle = 3,
    RemoveAds = 4,
    GoldReserve = 5,
    LuckyBundle = 6,
    OrvPass = 7,
}
