namespace Pelunor.Game.Screens.Level;

/// <summary>Celebrates a won level.</summary>
public sealed class GameWinBoard : UIBehaviour
{
    public static void Show(int honeyPotNum) => ModMenu.Ins.Overlay<GameWinBoard>(honeyPotNum);
}
