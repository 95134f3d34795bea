namespace Pelunor.Game.Screens.Account;

/// <summary>Lets the player choose between this save and the cloud's.</summary>
public sealed class CloudSyncDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<CloudSyncDialog>();

    protected override Node Build() => new DialogPanel(null, Close) { new Showcase(Icons.Cloud) };
}
