namespace Pelunor.Game.Screens.Level;

/// <summary>Confirms giving up a lost level when that costs nothing.</summary>
public sealed class GameGiveUpDialog : GiveUpConfirmation
{
    protected override bool TakesLife => false;

    public static void Show() => ModMenu.Ins.OverlayDialog<GameGiveUpDialog>();

    protected override Node Build() =>
        Confirmation(new Picture(LevelArt.SadBee), new Paragraph(T(LString.GameGiveUpDialog_panel_TxtConfirm)));
}
