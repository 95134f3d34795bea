namespace Pelunor.Game.Screens.Store;

/// <summary>Asks the player to rate the game.</summary>
public sealed class PraiseDialog : UIDialog
{
    public static void Show(bool isInGame, Action? cb) => ModMenu.Ins.OverlayDialog<PraiseDialog>(isInGame, cb);

    protected override Node Build() => new DialogPanel(null, Close);
}
