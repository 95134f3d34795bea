namespace Pelunor.Game.Screens.Level;

/// <summary>Celebrates a solved daily puzzle.</summary>
public sealed class GameDailyWinDialog : UIBehaviour
{
    public static void Show() => ModMenu.Ins.OverlayDialog<GameDailyWinDialog>();
}
