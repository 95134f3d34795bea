/*
 * Tells the player that there is no connection and offers a way back to the home page. The dialog
 * can be closed in place or through the button, which also triggers the page jump.
 */
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Home.Rooms;

namespace Pelunor.Game.Screens.Account;

/// <summary>Says that there is no network.</summary>
public sealed class CheckConnectDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<CheckConnectDialog>();

    public void ClickBackMain()
    {
        Close();
        GameModule.EventJumpToPage.Trigger(PageView.HomeIndex);
    }

    protected override Node Build() => new DialogPanel(T(LString.CheckConnetDialog_bg_Text), Close)
    {
        new Picture(AccountArt.Unplugged),
        new Paragraph(T(LString.CheckConnetDialog_bg_Text2)),
        new Button(Theme.Green, T(LString.CheckConnetDialog_bg_BtnBackMain_Text), ClickBackMain).Named("BackMain"),
    };

    protected override void OnUpdate()
    {
        // Set again on each update while a room is the current page, so a false written elsewhere
        // does not last while this dialog is open.
        if (Client.Ins.Game.CurPage == PageType.Room)
            HomeView.isTouchBtn = true;
    }
}
