namespace Pelunor.Game.Screens.Account;

/// <summary>Uploads or downloads the save, as the player chooses.</summary>
public sealed class CloudSaveDialog()
    : CloudChoiceDialog(LString.UI_CLOUDSAVE_TITLE_TXT, AccountArt.CloudChest, AccountTexts.CloudSaveBody)
{
    public static void Show() => ModMenu.Ins.OverlayDialog<CloudSaveDialog>();
}
