namespace Pelunor.Game.Screens.Level;

/// <summary>Confirms giving up a lost level when that costs nothing: lives are unlimited, or none is left.</summary>
public sealed class GameGiveUpDialog : GiveUpConfirmation
{
    public static void Show() => ModMenu.Ins.OverlayDialog<GameGiveUpDialog>();

    protected override Node Build() =>
        Confirmation(new Picture(LevelArt.SadBee), new Paragraph(T(Client.Ins.Player.IsUnlimitStaminaState()
            ? LString.GameGiveUpDialog_panel_TxtConfirm
            : LevelTexts.NoLifeToLose)));
}
