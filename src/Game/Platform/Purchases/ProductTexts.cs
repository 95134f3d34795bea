/*
 * Turns a store product into its localized title by switching on the product's kind. Gold titles
 * are filled with an amount read from the product's goods, bundle titles are looked up by the
 * product's index, and the other known kinds have one fixed key each.
 */
namespace Pelunor.Game.Platform.Purchases;

/// <summary>What products are called in the player's language.</summary>
public static class ProductTexts
{
    /// <summary>
    /// Used with one argument, the amount of the first entry in the product's goods; later entries
    /// don't reach the title.
    /// </summary>
    public const string Gold = "PRODUCT_GOLD";
    public const string LuckyBundle = "PRODUCT_LUCKY_BUNDLE";
    public const string Pass = "PRODUCT_PASS";

    /// <summary>
    /// Position matters: a bundle's Index selects its key, so 0 gives the StarterBundle title and
    /// reordering would rename products. An index outside 0 to 5 yields null, which fails the
    /// switch arm's pattern, so the order's name is used instead of throwing.
    /// </summary>
    private static readonly string[] Bundles =
    [
        LString.ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_StarterBundle_TxtTitle,
        LString.ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_OrvBundle_TxtTitle,
        LString.ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_MasterBundle_TxtTitle,
        LString.ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_SenseiBundle_TxtTitle,
        LString.ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_SpiritBundle_TxtTitle,
        LString.ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_HighnessBundle_TxtTitle,
    ];

    /// <summary>A product that the game has no words for goes by the name that its order gives it.</summary>
    public static string TitleOf(IAPProduct product) => product.Kind switch
    {
        ProductType.Gold or ProductType.PromotionGold =>
            LocalizedUtil.T(Gold, PaidGoods.Read(product.Goods).FirstOrDefault().Amount),
        ProductType.Bundle or ProductType.PromotionBundle when Bundles.ElementAtOrDefault(product.Index) is { } key =>
            LocalizedUtil.T(key),
        ProductType.RemoveAds =>
            LocalizedUtil.T(LString.ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_RemoveAds_TxtRemoveAds),
        ProductType.GoldReserve => LocalizedUtil.T(LString.UI_GOLDSTORE_TITLE),
        ProductType.LuckyBundle => LocalizedUtil.T(LuckyBundle),
        ProductType.OrvPass => LocalizedUtil.T(Pass),
        _ => product.PayOrder.Name,
    };
}
