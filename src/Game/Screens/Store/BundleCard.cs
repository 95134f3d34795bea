/*
 * Lays the card out once in the constructor, then fills in whatever depends on the product in
 * SetPromotion, which may run again on the same card. The index given at construction picks the
 * band's colours, the picture, the statistics and whether there is a "best" tag. Buy, SaleTag and
 * GoldLine are inherited, and this class only places them.
 */
using Pelunor.Framework.Json;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Platform.Purchases;

namespace Pelunor.Game.Screens.Store;

/// <summary>A bundle of gold, props and hours of unlimited lives.</summary>
internal sealed class BundleCard : ShopGoods
{
    private const float BandHeight = 110;

    /// <summary>
    /// Looked up by the card's index, so a seventh bundle needs a tone here first, or its
    /// constructor throws.
    /// </summary>
    private static readonly Tone[] Bands =
        [Theme.Teal, Theme.Amber, new(0x8FD4FA, 0x3F8FDC, 0x235C9E), Theme.Wood, Theme.Plum, Theme.Coral];

    private static readonly (ItemTypeIAP Kind, string Icon)[] Extras =
    [
        (ItemTypeIAP.PropSeparate, Icons.Separate), (ItemTypeIAP.PropRevoke, Icons.Revoke),
        (ItemTypeIAP.PropRefresh, Icons.Refresh), (ItemTypeIAP.UnlimitedStamina, Icons.HeartUnlimited),
    ];

    private readonly int _index;
    private readonly Label _title;
    private readonly Row _extras = new();
    private readonly Plaque? _bestTag;

    public BundleCard(int index, Action<JArray> onBought)
        : base(ProductType.Bundle, ProductType.PromotionBundle, index, onBought)
    {
        (_index, Size) = (index, new Vector2(ShopDialog.CardWidth, 344));
        // The right inset of 330 keeps the title off the buy button, which is 280 wide, centred
        // 164 from the edge, and so reaches 304 in.
        _title = new Label("", Bands[index].Text(50) with { Align = Anchor.Left, Wraps = false });
        var band = new Panel(Bands[index].Flat(Plate.Radius))
        {
            _title.Stretched(36, 8, 330, 8),
            Buy.Sized(280, 84).At(Anchor.Right, -164, 6),
        };
        AddRange(
            new Picture(Showcase.Rays).Sized(260).At(-262, 36),
            band.Sized(Width, BandHeight).At(Anchor.Bottom, 0, BandHeight / 2),
            new Picture(StoreArt.Bundle(index)).Sized(326, 275).At(-262, 56),
            GoldLine().At(164, 124),
            new Panel(Theme.Well) { _extras }.Sized(520, 134).At(164, 15),
            SaleTag.At(Anchor.TopLeft, 80, -18).Rotated(8));
        if (index == 0)
        {
            var best = T(LString.ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_StarterBundle_BestTag_TxtBest);
            _bestTag = Add(new Plaque(Theme.Coral, best, 250, 64).At(Anchor.TopLeft, 112, -16).Rotated(6));
        }
    }

    public override void SetPromotion(bool isPromotion)
    {
        // Goes first, because the title and the extras below read Buy.Product.
        base.SetPromotion(isPromotion);
        // This tag and the sale tag share the top left corner, so it gives way during a promotion.
        _bestTag?.Active = !isPromotion;
        _title.Text = Buy.Product is { } product ? ProductTexts.TitleOf(product) : "";
        // Without this, a second call would add its icons beside the old ones.
        _extras.DestroyChildren();
        foreach (var (kind, icon) in Extras)
        {
            // An amount of zero adds no icon. Three props read "x3", while unlimited lives are
            // worded in hours.
            if (AmountOf(Buy.Product, kind) is > 0 and var amount)
                _extras.Add(Extra(icon, kind == ItemTypeIAP.UnlimitedStamina ? T(StoreTexts.Hours, amount) : $"x{amount}"));
        }
    }

    protected override (StatEvent? Click, StatEvent? Finish) Stats(bool isPromotion, int gold) =>
        ShopStats.OfBundle(_index, isPromotion);

    private static Node Extra(string icon, string amount) => new Node
    {
        new Picture(icon).Sized(80).At(0, 18),
        new Label(amount, Theme.Strong(34)) { MaxWidth = 124 }.At(0, -42),
    }.Sized(124);
}
