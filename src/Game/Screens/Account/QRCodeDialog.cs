/*
 * Turns the address given to Show into a QR code on a card. The address travels as the overlay's
 * argument and reaches OnUIShowArgs, which encodes it.
 */
using Pelunor.Game.Platform.Account;

namespace Pelunor.Game.Screens.Account;

/// <summary>Shows an address as a QR code, for a television that has no browser.</summary>
public sealed class QRCodeDialog : UIDialog, IShownWith<string>
{
    private QRCodeView _code = null!;

    public static void Show(string url) =>
        ModMenu.Ins.Overlay([Template.PathOf<AlphaBg>(), Template.PathOf<QRCodeDialog>()], url);

    /// <summary>
    /// Needs _code, which Build assigns, so the dialog's nodes must exist before the argument
    /// arrives.
    /// </summary>
    public void OnUIShowArgs(string url) => _code.Code = QRGenerator.EncodeString(url);

    protected override Node Build() => new DialogPanel(T(AccountTexts.UserCenterTitle), Close)
    {
        new Picture(AccountArt.Phone),
        new QRCodeView(DialogPanel.ContentWidth).As(out _code),
        new Paragraph(T(LString.QRCodeDialog_Pos_Tip), 40),
    };
}
