/*
 * Tells the player about golden blocks in a prompt whose title, picture and text go to the base
 * class.
 */
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Screens.Home;

/// <summary>Explains the golden blocks.</summary>
public sealed class CheckGoldenBlockDialog()
    : PlayPromptDialog(HomeTexts.GoldenTitle, HomeArt.GoldenHoard, LString.CheckGoldenBlockDialog_panel_Text)
{
    public static void Show() => ModMenu.Ins.OverlayDialog<CheckGoldenBlockDialog>();

    protected override void BeforeLevel()
    {
        // The jump is skipped when the home page is already showing.
        if (Client.Ins.Game.CurPage != PageType.Home)
            GameModule.EventJumpToPage.Trigger(PageView.HomeIndex);
    }
}
