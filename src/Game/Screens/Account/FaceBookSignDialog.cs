/*
 * Offers the social sign-in, with the gold that the first upload earns, and hands the work to
 * CloudSignIn. The terms and privacy links open pages of the configured web site through the
 * native bridge.
 */
using Pelunor.Game.Platform;

namespace Pelunor.Game.Screens.Account;

/// <summary>Asks the player to sign in, which leads to the first upload of the save.</summary>
public sealed class FaceBookSignDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<FaceBookSignDialog>();

    /// <summary>
    /// Passed as onDone, not onSignedIn: a failed sign-in leaves the dialog open for another try,
    /// and a choice between two saves opens only after this dialog has closed.
    /// </summary>
    public void OnFacebookSign() => CloudSignIn.Run(onDone: CloseNow);

    public static void OnPrivacy() => Browse("privacy");

    public static void OnTerms() => Browse("terms");

    /// <summary>
    /// The reward row is hidden once the gold has been given, and the links are hidden when no web
    /// site is configured, since Address would then return an empty text.
    /// </summary>
    protected override Node Build() => new DialogPanel(T(LString.UI_FACEBOOKSIGN_TXT_1), Close)
    {
        new Picture(AccountArt.Courier),
        new Paragraph(T(LString.UI_FACEBOOKSIGN_TXT_2), 42),
        new Panel(Theme.Well)
        {
            new Label(T(LString.UI_FACEBOOKSIGN_TXT_3), Theme.Body(38) with { Align = Anchor.Left }).Stretched(32, 8, 280, 8),
            new Picture(Icons.Gold).Sized(96).At(Anchor.Right, -216, 0),
            new Label($"+{CloudSignIn.FirstUploadGold}", Theme.Strong(54)).At(Anchor.Right, -96, 0),
        }.Sized(DialogPanel.ContentWidth, 128).Set(reward => reward.Active = !Client.Ins.Player.IsGetCoin),
        new Button(Theme.Green, T(LString.UI_LOGIN_FACEBOOK_TXT), OnFacebookSign).Named("Connect"),
        Link.Legal(OnTerms, OnPrivacy).Set(links => links.Active = Servers.Current.Website.Length > 0),
    };

    private static void Browse(string page) => Client.Ins.Native.OpenNativeView(Servers.Address(Servers.Current.Website, page));
}
