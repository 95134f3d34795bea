namespace Pelunor.Game.Screens.Account;

/// <summary>Says that there is no network.</summary>
public sealed class CheckConnectDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<CheckConnectDialog>();

    protected override Node Build() => new DialogPanel(null, Close);
}
