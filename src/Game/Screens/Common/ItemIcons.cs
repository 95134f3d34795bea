/*
 * Maps item types to paths in Icons through one switch, where an item and its Reward variant share
 * a picture.
 */
using Pelunor.Game.Modules.Items;

namespace Pelunor.Game.Screens.Common;

/// <summary>
/// A type without an arm of its own falls through to the gift instead of throwing.
/// </summary>
public static class ItemIcons
{
    /// <summary>The path of the picture that stands for an item.</summary>
    public static string Of(ItemType item) => item switch
    {
        ItemType.Gold => Icons.Gold,
        ItemType.Stamina => Icons.Heart,
        ItemType.Crustal or ItemType.CrustalReward => Icons.Crystal,
        ItemType.Separate or ItemType.SeparateReward => Icons.Separate,
        ItemType.Revoke or ItemType.RevokeReward => Icons.Revoke,
        ItemType.Refresh or ItemType.RefreshReward => Icons.Refresh,
        ItemType.GoldBlock => Icons.GoldBlock,
        ItemType.HoneyPot => Icons.HoneyPot,
        _ => Icons.Gift,
    };
}
