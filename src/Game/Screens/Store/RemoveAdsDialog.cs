using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Platform.Purchases;

namespace Pelunor.Game.Screens.Store;

/// <summary>Sells the removal of ads, or restores it.</summary>
public sealed class RemoveAdsDialog : UIDialog, IShownWith<IAPProduct?>
{
    private BuyButton _buy = null!;
    private BuyButton _restore = null!;

    /// <summary>The product of the list as it is now; null when the list lacks it.</summary>
    public static IAPProduct? ListedProduct =>
        Client.Ins.IAP.GetProductList().FindLast(product => product.Kind == ProductType.RemoveAds);

    public static void Show(IAPProduct? product) => ModMenu.Ins.OverlayDialog<RemoveAdsDialog>(product);

    /// <summary>Shown without its product, it asks for the list again and fills in when that comes.</summary>
    public void OnUIShowArgs(IAPProduct? product)
    {
        Offer(product);
        if (product == null)
            Client.Ins.IAP.EnsureProducts();
    }

    protected override void OnCreate() => IAPModule.EventOnProductsChanged.Listen(this, () =>
    {
        if (_buy.Product == null)
            Offer(ListedProduct);
    });

    protected override Node Build() => new DialogPanel(T(LString.RemoveAdsDialog_panel_TxtTitle), Close, spacing: 36)
    {
        new Showcase(StoreArt.QuietTelevision, 480),
        new Paragraph(T(LString.RemoveAdsDialog_panel_Text), 42),
        NewButton(restores: false).Sized(600, 136).As(out _buy),
        NewButton(restores: true).Sized(480, 92).Named("Restore").As(out _restore).Set(button =>
            (button.Tone, button.Caption) = (Theme.Teal, T(LString.RemoveAdsDialog_panel_BtnRecoverPurchase_txt))),
    };

    private void Offer(IAPProduct? product)
    {
        _buy.Product = _restore.Product = product;
        _buy.Caption = $"{T(LString.RemoveAdsDialog_panel_BtnPurchase_txt)} {product?.LocalPrice}".Trim();
    }

    private BuyButton NewButton(bool restores) => new((IAPProduct?)null, _ => CloseNow())
    {
        Restores = restores,
        ClickStat = StatEvent.Remove_Ad_Buy_Click,
        FinishStat = StatEvent.Remove_Ad_Buy_Finish,
    };
}
