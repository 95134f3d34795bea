using Pelunor.Framework.Json;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Platform.Purchases;

namespace Pelunor.Game.Screens.Store;

/// <summary>A card of the store. It sells one product normally and another, with more gold, during a sale.</summary>
internal abstract class ShopGoods : Panel
{
    private readonly ProductType _kind;
    private readonly ProductType _saleKind;
    private readonly int _index;
    private readonly Label _gold = new("", Theme.Amber.Text(68) with { Outline = Theme.Bark });
    private readonly Label _usualGold = new("", Theme.Strong(38) with { Color = Theme.Wood.Dark });
    private readonly Plaque _saleTag = new(Theme.Coral, "", 170, 68);

    /// <param name="index">The product's place among those of its kind.</param>
    protected ShopGoods(ProductType kind, ProductType saleKind, int index, Action<JArray> onBought)
        : base(ShopDialog.Card)
    {
        (_kind, _saleKind, _index) = (kind, saleKind, index);
        Buy = new BuyButton(() => Product(IsPromotion ? _saleKind : _kind), onBought).Named($"Buy{kind}{index}");
        IAPModule.EventOnProductsChanged.Listen(this, () => SetPromotion(IsPromotion));
        _usualGold.Add(new Panel(Theme.Coral.Main) { AnchorMin = Anchor.Left, AnchorMax = Anchor.Right }.Sized(8, 5).Rotated(8));
    }

    protected BuyButton Buy { get; }

    protected Node SaleTag => _saleTag;

    protected bool IsPromotion { get; private set; }

    /// <summary>Shows the products of the list as it is now, at normal or sale terms.</summary>
    public virtual void SetPromotion(bool isPromotion)
    {
        IsPromotion = isPromotion;
        Buy.Product = Product(isPromotion ? _saleKind : _kind);
        var (gold, usual) = (AmountOf(Buy.Product, ItemTypeIAP.Gold), AmountOf(Product(_kind), ItemTypeIAP.Gold));
        (Buy.ClickStat, Buy.FinishStat) = Stats(isPromotion, gold);
        (_gold.Text, _usualGold.Text) = (gold > 0 ? $"{gold}" : "", $"{usual}");
        _saleTag.Active = _usualGold.Active = usual > 0 && gold > usual;
        if (_saleTag.Active)
        {
            _saleTag.Label.Text = T(
                LString.ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_StarterBundle_PromotionTag_TxtPromotion,
                100L * (gold - usual) / usual);
        }
    }

    protected static int AmountOf(IAPProduct? product, ItemTypeIAP kind) =>
        PaidGoods.Read(product?.Goods ?? []).Where(pair => pair.Kind == kind).Sum(pair => pair.Amount);

    /// <summary>The gold on offer and, during a sale, the usual amount struck out.</summary>
    protected Row GoldLine() => new(12) { new Picture(Icons.Gold).Sized(60), _gold, _usualGold };

    private IAPProduct? Product(ProductType kind) => Client.Ins.IAP.GetProducts(kind).ElementAtOrDefault(_index);

    protected abstract (StatEvent? Click, StatEvent? Finish) Stats(bool isPromotion, int gold);
}
