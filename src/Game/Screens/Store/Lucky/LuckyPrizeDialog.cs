namespace Pelunor.Game.Screens.Store.Lucky;

/// <summary>The lucky prize.</summary>
public sealed class LuckyPrizeDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<LuckyPrizeDialog>();

    protected override Node Build() => new DialogPanel(null, Close);
}
