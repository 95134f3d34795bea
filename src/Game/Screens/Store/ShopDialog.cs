namespace Pelunor.Game.Screens.Store;

/// <summary>Sells gold and bundles.</summary>
public sealed class ShopDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<ShopDialog>();

    protected override Node Build() => new DialogPanel(null, Close);
}
