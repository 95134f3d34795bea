using Pelunor.Game.Platform.Purchases;

namespace Pelunor.Game.Screens.Store;

/// <summary>Sells the removal of ads.</summary>
public sealed class RemoveAdsDialog : UIDialog
{
    public static void Show(IAPProduct? product) => ModMenu.Ins.OverlayDialog<RemoveAdsDialog>(product);

    protected override Node Build() => new DialogPanel(null, Close);
}
