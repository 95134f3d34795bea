/*
 * Offers the current level and opens the board when the player presses Play. Build lays out the
 * panel, and its Play button leads to OnClickBtnPlay, which checks for a life before it hands over
 * to ChangePageView.
 */
using Pelunor.Game.Board;
using Pelunor.Game.Screens.Store;
using Pelunor.Game.Screens.Store.Pass;
using Pelunor.Game.Screens.Store.Streak;

namespace Pelunor.Game.Screens.Level;

/// <summary>Names the next level, with the honey pots that a win of it gives and the streak that it adds to.</summary>
public sealed class GameStartDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<GameStartDialog>();

    public void OnClickBtnPlay()
    {
        // Without a life the dialog stays open and clickable, so the player can try again.
        if (!StaminaShopDialog.RequireLife())
            return;
        // Blocks a second click, which would start another page change before this one closes the
        // dialog.
        Node.Interactable = false;
        ChangePageView.Show(() =>
        {
            CloseNow();
            GameBoard.Show(GameType.Normal);
        });
    }

    protected override Node Build()
    {
        var tip = Button.Glyph(Theme.Teal, Glyphs.Question, () => OrvPassIntroDialog.Show(), 76).Named("Tip");
        var panel = new DialogPanel(T(LString.UI_BTN_LEVEL_TEXT, Client.Ins.Game.CurrentLevel), Close)
        {
            new Picture(LevelArt.StartBee),
            new Paragraph(T(LevelTexts.PotsToWin)),
            new HoneyPotRow(showsBroken: false) { tip.At(Anchor.TopRight, -30, -26) },
        };
        if (Stakes.IsStreakUnlocked)
            panel.Add(new StreakBar());
        return panel.With(new Button(Theme.Green, T(LString.UI_GAMESTART_BTN_PLAY_TXT), OnClickBtnPlay).Named("Play"));
    }
}
