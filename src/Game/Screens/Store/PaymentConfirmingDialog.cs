namespace Pelunor.Game.Screens.Store;

/// <summary>
/// Says that a payment was taken but its goods have not come yet. They are added when they land, whenever that is, so
/// the player must not pay again.
/// </summary>
public sealed class PaymentConfirmingDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<PaymentConfirmingDialog>();

    /// <summary>The goods have landed: this dialog, if it is still open, gives way to the purchase's own ending.</summary>
    public static void Landed()
    {
        ModMenu.Current?.GroupOf<PaymentConfirmingDialog>()?.Close();
        CommonTip.Show(T(StoreTexts.PaymentLanded));
    }

    protected override Node Build() => new DialogPanel(T(StoreTexts.ConfirmingTitle), Close)
    {
        new Picture(StoreArt.Bee),
        new Paragraph(T(StoreTexts.ConfirmingText)),
        new Button(Theme.Green, T(LString.PurchaseFailedDialog_panel_BtnLevel_Text), Close).Named("Ok"),
    };
}
