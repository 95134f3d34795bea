namespace Pelunor.Game.Screens.Store.Lucky;

/// <summary>The lucky wheel.</summary>
public sealed class LuckyTurnDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<LuckyTurnDialog>();

    protected override Node Build() => new DialogPanel(null, Close);
}
