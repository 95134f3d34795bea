using Pelunor.Game.Board;

namespace Pelunor.Game.Screens.Level;

/// <summary>Offers to go on with a lost level, or to give it up.</summary>
public sealed class GameLoseView : UIBehaviour
{
    public static void Show(bool isNonSpaceLeft, GameType gameType, int loseTime) =>
        ModMenu.Ins.Overlay<GameLoseView>(isNonSpaceLeft, gameType, loseTime);
}
