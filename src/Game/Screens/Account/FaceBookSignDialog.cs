namespace Pelunor.Game.Screens.Account;

/// <summary>Asks the player to sign in.</summary>
public sealed class FaceBookSignDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<FaceBookSignDialog>();

    protected override Node Build() => new DialogPanel(null, Close);
}
