namespace Pelunor.Game.Screens.Level;

/// <summary>Names the next level and what a win of it gives.</summary>
public sealed class GameStartDialog : UIBehaviour
{
    public static void Show() => ModMenu.Ins.OverlayDialog<GameStartDialog>();
}
