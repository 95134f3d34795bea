/*
 * Builds a title and, beneath it, a row with an icon and a count for each entry of
 * PaidGoods.LuckyBundle, so a change to that list shows here without touching the layout.
 */
using Pelunor.Game.Platform.Purchases;

namespace Pelunor.Game.Screens.Store.Lucky;

/// <summary>A card that lists what the lucky prize's box holds.</summary>
internal sealed class BundleContents : Panel
{
    public BundleContents()
        : base(Theme.Card with { Shadow = 8 })
    {
        Size = new Vector2(700, 200);
        Add(new Label(T(ProductTexts.LuckyBundle), Theme.Strong(40)) { MaxWidth = 640 }.At(0, 56));
        var row = Add(new Row(spacing: 36).At(0, -30));
        foreach (var (type, count) in PaidGoods.LuckyBundle)
            row.Add(new Row(spacing: 10) { new Picture(ItemIcons.Of(type)).Sized(88), new Label($"x{count}", Theme.Strong(46)) });
    }
}
