namespace Pelunor.Game.Screens.Account;

/// <summary>The cloud save.</summary>
public sealed class CloudSaveDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<CloudSaveDialog>();

    protected override Node Build() => new DialogPanel(null, Close);
}
