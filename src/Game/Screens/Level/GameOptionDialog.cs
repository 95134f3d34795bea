namespace Pelunor.Game.Screens.Level;

/// <summary>The settings.</summary>
public sealed class GameOptionDialog : UIBehaviour
{
    public static void Show(bool isInGame) => ModMenu.Ins.OverlayDialog<GameOptionDialog>(isInGame);
}
