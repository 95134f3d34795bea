/*
 * Names the icon pictures in one place, each path being the shared folder plus a file name;
 * ItemIcons picks from them by item type. Check, Refresh, Revoke and Separate also exist in Glyphs
 * under another folder, so the class name decides which picture is shown.
 */
namespace Pelunor.Game.Screens.Common;

/// <summary>The paths of the coloured icons that many screens show.</summary>
public static class Icons
{
    public const string Check = Folder + "Check";
    public const string Clock = Folder + "Clock";
    public const string Cloud = Folder + "Cloud";
    public const string Crystal = Folder + "Crystal";
    public const string Gift = Folder + "Gift";
    public const string Gold = Folder + "Gold";
    public const string GoldBlock = Folder + "GoldBlock";
    public const string Heart = Folder + "Heart";
    public const string HeartUnlimited = Folder + "HeartUnlimited";
    public const string HoneyPot = Folder + "HoneyPot";
    public const string Lock = Folder + "Lock";
    public const string NoAds = Folder + "NoAds";
    public const string Refresh = Folder + "Refresh";
    public const string Revoke = Folder + "Revoke";
    public const string Separate = Folder + "Separate";
    public const string Shop = Folder + "Shop";
    public const string Sparkle = Folder + "Sparkle";
    public const string Star = Folder + "Star";
    public const string Trophy = Folder + "Trophy";
    public const string Video = Folder + "Video";

    /// <summary>
    /// Changing this moves all the paths above at once; it must keep its final slash.
    /// </summary>
    private const string Folder = "Art/Icons/";
}
