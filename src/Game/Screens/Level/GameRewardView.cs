using Pelunor.Game.Modules.Items;

namespace Pelunor.Game.Screens.Level;

/// <summary>Opens a reward box.</summary>
public sealed class GameRewardView : UIBehaviour
{
    public static void Show(IReadOnlyList<RewardBoxType> boxTypes, IReadOnlyDictionary<ItemType, int>? rewards) =>
        ModMenu.Ins.Overlay<GameRewardView>(boxTypes[0], rewards);
}
