namespace Pelunor.Game.Screens.Store;

/// <summary>Sells the gold reserve.</summary>
public sealed class GoldStoreDialog : UIDialog
{
    public static void Show(Action? callback) => ModMenu.Ins.OverlayDialog<GoldStoreDialog>(callback);

    protected override Node Build() => new DialogPanel(null, Close);
}
