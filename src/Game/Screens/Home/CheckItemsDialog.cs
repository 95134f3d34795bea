/*
 * Tells the player about crystals in a prompt whose title, picture and text go to the base class.
 */
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Screens.Home;

/// <summary>Explains where crystals come from.</summary>
public sealed class CheckItemsDialog()
    : PlayPromptDialog(HomeTexts.CrystalsTitle, HomeArt.CrystalBasket, LString.CheckItemsDialog_panel_Text)
{
    public static void Show() => ModMenu.Ins.OverlayDialog<CheckItemsDialog>();

    protected override void BeforeLevel()
    {
        // The select state is cancelled from the room page alone; elsewhere no event is fired.
        if (Client.Ins.Game.CurPage == PageType.Room)
            GameModule.EventOnCancelRoomSelectState.Trigger();
    }
}
