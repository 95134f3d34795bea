/*
 * Gathers the picture paths in one place as constants, each made of the shared folder and a file
 * name.
 */
namespace Pelunor.Game.Screens.Home;

/// <summary>The paths of the main screen's own pictures.</summary>
internal static class HomeArt
{
    public const string RoomTab = Folder + "TabRoom";
    public const string HomeTab = Folder + "TabHome";
    public const string DailyTab = Folder + "TabDaily";
    public const string CollectionTab = Folder + "TabCollection";
    public const string Wheel = Folder + "Wheel";
    public const string Streak = Folder + "Streak";
    public const string ReserveLow = Folder + "ReserveLow";
    public const string ReserveHigh = Folder + "ReserveHigh";
    public const string GoldenHoard = Folder + "GoldenHoard";
    public const string CrystalBasket = Folder + "CrystalBasket";
    public const string CosyCorner = Folder + "CosyCorner";

    /// <summary>
    /// Must keep its closing slash, since the names are joined straight onto it, and must stay
    /// const for the paths above to be const.
    /// </summary>
    private const string Folder = "Art/Home/";
}
