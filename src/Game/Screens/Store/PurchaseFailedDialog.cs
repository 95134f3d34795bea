namespace Pelunor.Game.Screens.Store;

/// <summary>Says that nothing was bought.</summary>
public sealed class PurchaseFailedDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<PurchaseFailedDialog>();

    protected override Node Build() => new DialogPanel(null, Close);
}
