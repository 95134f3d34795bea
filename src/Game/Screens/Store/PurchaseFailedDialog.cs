/*
 * Opens a plain notice that takes no arguments and reports nothing back; the panel's own close
 * action and the button both end in Close.
 */
namespace Pelunor.Game.Screens.Store;

/// <summary>Says that a purchase brought no goods.</summary>
public sealed class PurchaseFailedDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<PurchaseFailedDialog>();

    protected override Node Build() => new DialogPanel(T(LString.PurchaseFailedDialog_panel_title), Close)
    {
        new Picture(StoreArt.EmptyPurse),
        new Paragraph(T(LString.PurchaseFailedDialog_panel_Text)),
        new Button(Theme.Green, T(LString.PurchaseFailedDialog_panel_BtnLevel_Text), Close).Named("Ok"),
    };
}
