/*
 * Names the glyph pictures in one place, each path being the shared folder plus a file name, ready
 * for Button.Glyph or WithIcon to load.
 */
namespace Pelunor.Game.Screens.Common;

/// <summary>The paths of the white signs that stand on buttons.</summary>
public static class Glyphs
{
    public const string Back = Folder + "Back";
    public const string Check = Folder + "Check";
    public const string Close = Folder + "Close";
    public const string Download = Folder + "Download";
    public const string Gear = Folder + "Gear";
    public const string Home = Folder + "Home";
    public const string Music = Folder + "Music";
    public const string Next = Folder + "Next";
    public const string Plus = Folder + "Plus";
    public const string Question = Folder + "Question";
    public const string Refresh = Folder + "Refresh";
    public const string Retry = Folder + "Retry";
    public const string Revoke = Folder + "Revoke";
    public const string Separate = Folder + "Separate";
    public const string Sound = Folder + "Sound";
    public const string Upload = Folder + "Upload";
    public const string Vibration = Folder + "Vibration";

    /// <summary>
    /// The trailing slash is needed, as names are appended directly: "Back" gives
    /// "Art/Glyphs/Back". Being a constant, it can stand after its uses.
    /// </summary>
    private const string Folder = "Art/Glyphs/";
}
