using Pelunor.Framework.Json;
using Pelunor.Game.Platform.Purchases;

namespace Pelunor.Game.Screens.Store;

/// <summary>
/// Says that a payment was taken but its goods have not come yet. They are added when they land, whenever that is, so
/// the player must not pay again.
/// </summary>
public sealed class PaymentConfirmingDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<PaymentConfirmingDialog>();

    /// <summary>
    /// The goods have landed: this dialog, if it is still open, gives way to the purchase's own ending. A paid track whose
    /// season ended meanwhile went into the bag, and the note says so.
    /// </summary>
    public static void Landed(JArray goods)
    {
        ModMenu.Current?.GroupOf<PaymentConfirmingDialog>()?.Close();
        var isPayout = PaidGoods.Read(goods).Any(pair => pair.Kind == ItemTypeIAP.OrvPass) && Client.Ins.OrvPass.WasLastCreditPayout;
        CommonTip.Queue(T(isPayout ? StoreTexts.PaymentLandedForEndedSeason : StoreTexts.PaymentLanded));
    }

    protected override Node Build() => new DialogPanel(T(StoreTexts.ConfirmingTitle), Close)
    {
        new Picture(StoreArt.Bee),
        new Paragraph(T(StoreTexts.ConfirmingText)),
        new Button(Theme.Green, T(LString.PurchaseFailedDialog_panel_BtnLevel_Text), Close).Named("Ok"),
    };
}
