namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>A screen of the season pass.</summary>
public sealed class OrvPassPurchaseDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<OrvPassPurchaseDialog>();

    protected override Node Build() => new DialogPanel(null, Close);
}
