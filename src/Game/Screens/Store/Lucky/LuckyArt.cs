/*
 * Maps prizes and wheel sectors to picture paths. Only boxes and amounts of gold have pictures of
 * their own in this folder; the rest borrow the icon of the item they give.
 */
using Pelunor.Game.Modules.LuckyPrize;
using Pelunor.Game.Modules.LuckyWheel;

namespace Pelunor.Game.Screens.Store.Lucky;

/// <summary>The paths of the pictures of the lucky prize and the lucky wheel.</summary>
internal static class LuckyArt
{
    public const string Booth = Folder + "Booth";
    public const string Cat = Folder + "Cat";
    public const string Clover = Folder + "Clover";
    public const string Lamp = Folder + "Lamp";
    public const string Mystery = Folder + "Mystery";
    public const string Pointer = Folder + "Pointer";
    public const string Stage = Folder + "Stage";
    public const string Table = Folder + "Table";
    public const string WheelFace = Folder + "WheelFace";
    public const string WheelHub = Folder + "WheelHub";
    public const string WheelStand = Folder + "WheelStand";

    private const string Folder = "Art/Lucky/";

    /// <summary>
    /// PrizeType.Box gives "Art/Lucky/Box". A prize not named here has to be one that
    /// LuckyPrizeModule.ItemOf can turn into an item.
    /// </summary>
    public static string Of(PrizeType prize) => prize switch
    {
        PrizeType.Box => Folder + "Box",
        PrizeType.Gold => Folder + "GoldLot",
        _ => ItemIcons.Of(LuckyPrizeModule.ItemOf(prize)),
    };

    /// <summary>
    /// Gold is told apart by size through rewardType; only the other sectors look at itemType. The
    /// largest shares its picture with the gold prize.
    /// </summary>
    public static string Of(LuckyTurnItemData sector) => sector.rewardType switch
    {
        LuckyTurnItemType.Gold_Little => Folder + "GoldLittle",
        LuckyTurnItemType.Gold_Normal => Folder + "GoldNormal",
        LuckyTurnItemType.Gold_Lot => Folder + "GoldLot",
        _ => ItemIcons.Of(sector.itemType),
    };
}
