namespace Pelunor.Game.Screens.Home;

/// <summary>Tells the player how to win crystals.</summary>
public sealed class CheckItemsDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<CheckItemsDialog>();

    protected override Node Build() => new DialogPanel(null, Close);
}
