namespace Pelunor.Game.Screens.Store;

/// <summary>Refills the player's lives.</summary>
public sealed class StaminaShopDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<StaminaShopDialog>();

    protected override Node Build() => new DialogPanel(null, Close);
}
