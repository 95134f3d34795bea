/*
 * Shows a notice whose Ok button and panel both lead to Close, which also turns the main screen to
 * the home page.
 */
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Home.Rooms;

namespace Pelunor.Game.Screens.Home;

/// <summary>Sends the player from the room back to the home page.</summary>
public sealed class CheckRoomDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<CheckRoomDialog>();

    public override void Close()
    {
        base.Close();
        // Done here and not in the button's handler, so that each way of closing through this
        // method ends on the home page.
        GameModule.EventJumpToPage.Trigger(PageView.HomeIndex);
    }

    protected override Node Build() => new DialogPanel(T(LString.CheckRoomDialog_bg_Text), Close)
    {
        new Showcase(HomeArt.CosyCorner, 460),
        new Paragraph(T(LString.CheckRoomDialog_bg_Text2)),
        new Button(Theme.Green, T(CommonTexts.Ok), Close).Named("BackMain"),
    };

    protected override void OnUpdate()
    {
        // Set again at every update for as long as the room is the current page.
        if (Client.Ins.Game.CurPage == PageType.Room)
            HomeView.isTouchBtn = true;
    }
}
