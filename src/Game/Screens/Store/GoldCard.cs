/*
 * Places a gold pack's picture, amount and buy button on a half-width card, whose statistics
 * depend on the gold amount alone.
 */
using Pelunor.Framework.Json;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Platform.Purchases;

namespace Pelunor.Game.Screens.Store;

/// <summary>A pack of gold. Two stand side by side.</summary>
internal sealed class GoldCard : ShopGoods
{
    /// <summary>
    /// A card with its gap. Were the width 1000 and the gap 20, a cell would be 510 wide and a card
    /// 490, so two cards and one gap fill the 1000.
    /// </summary>
    public static readonly Vector2 Cell = new((ShopDialog.CardWidth + ShopDialog.CardGap) / 2, 400 + ShopDialog.CardGap);

    public GoldCard(int index, Action<JArray> onBought)
        : base(ProductType.Gold, ProductType.PromotionGold, index, onBought)
    {
        Size = Cell - new Vector2(ShopDialog.CardGap);
        AddRange(
            new Picture(Showcase.Rays).Sized(230).At(0, 76),
            new Picture(StoreArt.Gold(index)).Sized(278, 220).At(0, 88),
            GoldLine().Scaled(0.88f).At(0, -48),
            Buy.Sized(300, 84).At(0, -132),
            SaleTag.At(Anchor.TopLeft, 88, -36).Rotated(8));
    }

    protected override (StatEvent? Click, StatEvent? Finish) Stats(bool isPromotion, int gold) => ShopStats.OfGold(gold);
}
