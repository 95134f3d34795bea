namespace Pelunor.Game.Screens.Store.Streak;

/// <summary>The win streak, shown before a level starts.</summary>
public sealed class RoadRichesDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<RoadRichesDialog>();

    protected override Node Build() => new DialogPanel(null, Close);
}
