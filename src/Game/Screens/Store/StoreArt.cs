/*
 * Gives the paths of the store's pictures, as constants for the single ones and by index for the
 * numbered bundles and gold packs.
 */
namespace Pelunor.Game.Screens.Store;

/// <summary>The paths of the store's pictures.</summary>
internal static class StoreArt
{
    public const string Bee = Folder + "Bee";
    public const string EmptyPurse = Folder + "EmptyPurse";
    public const string Pass = Folder + "Pass";
    public const string PigBack = Folder + "PigBack";
    public const string PigCoins = Folder + "PigCoins";
    public const string PigFull = Folder + "PigFull";
    public const string PigHalf = Folder + "PigHalf";
    public const string PigLow = Folder + "PigLow";
    public const string QuietTelevision = Folder + "QuietTelevision";
    public const string Stall = Folder + "Stall";

    /// <summary>
    /// The names are joined on directly, so the closing slash must stay.
    /// </summary>
    private const string Folder = "Art/Store/";

    /// <summary>
    /// Indices count from 0 but pictures from 1: index 0 gives Art/Store/Bundle1.
    /// </summary>
    public static string Bundle(int index) => $"{Folder}Bundle{index + 1}";

    public static string Gold(int index) => $"{Folder}Gold{index + 1}";
}
