using Pelunor.Framework.Json;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Platform.Purchases;

namespace Pelunor.Game.Screens.Store;

/// <summary>A pack of gold. Two stand side by side.</summary>
internal sealed class GoldCard : ShopGoods
{
    public static readonly Vector2 Cell = new((ShopDialog.CardWidth + ShopDialog.CardGap) / 2, 420 + ShopDialog.CardGap);

    public GoldCard(int index, Action<JArray> onBought)
        : base(ProductType.Gold, ProductType.PromotionGold, index, onBought)
    {
        Size = Cell - new Vector2(ShopDialog.CardGap);
        AddRange(
            new Picture(Showcase.Rays).Sized(240).At(0, 80),
            new Picture(StoreArt.Gold(index)).Sized(310, 246).At(0, 84),
            GoldLine().At(0, -58),
            Buy.Sized(300, 88).At(0, -142),
            SaleTag.At(Anchor.TopLeft, 88, -36).Rotated(8));
    }

    protected override (StatEvent? Click, StatEvent? Finish) Stats(bool isPromotion, int gold) => ShopStats.OfGold(gold);
}
