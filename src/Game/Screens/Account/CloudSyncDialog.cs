namespace Pelunor.Game.Screens.Account;

/// <summary>The choice between this save and another in the cloud. Automatic upload stays off until it is made.</summary>
public sealed class CloudSyncDialog()
    : CloudChoiceDialog(LString.UI_CLOUDSYNC_TITLE_TXT, AccountArt.TwoBooks, LString.UI_CLOUDSYNC_DSC_TXT)
{
    public static void Show() => ModMenu.Ins.OverlayDialog<CloudSyncDialog>();

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        Client.Ins.Player.StopAutoUpload();
    }

    public override void Close()
    {
        Client.Ins.Player.StopAutoUpload();
        base.Close();
    }
}
