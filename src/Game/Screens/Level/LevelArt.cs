/*
 * Gathers the picture paths for the level dialogs, the boxes and the reward screens, each built
 * from Folder and a file name. A path is plain text to the compiler, so renaming a picture means
 * changing its constant here as well.
 */
namespace Pelunor.Game.Screens.Level;

/// <summary>The paths of the pictures on the dialogs around a level.</summary>
public static class LevelArt
{
    public const string BrokenHeart = Folder + "BrokenHeart";
    /// <summary>
    /// Takes the place of a whole pot in HoneyPotRow, which also names its node "BrokenPot".
    /// </summary>
    public const string BrokenPot = Folder + "BrokenPot";
    public const string Burst = Folder + "Burst";
    public const string ConfettiCurl = Folder + "ConfettiCurl";
    public const string ConfettiStar = Folder + "ConfettiStar";
    public const string ConfettiStrip = Folder + "ConfettiStrip";
    public const string Cushion = Folder + "Cushion";
    public const string DailyBee = Folder + "DailyBee";
    public const string Glow = Folder + "Glow";
    public const string GoldBlocks = Folder + "GoldBlocks";
    public const string JourneyBox = Folder + "JourneyBox";
    /// <summary>
    /// RewardBox shows this for 0.05 seconds between the closed and the open picture.
    /// </summary>
    public const string JourneyBoxAjar = Folder + "JourneyBoxAjar";
    public const string JourneyBoxOpen = Folder + "JourneyBoxOpen";
    public const string LevelBox = Folder + "LevelBox";
    public const string LevelBoxAjar = Folder + "LevelBoxAjar";
    public const string LevelBoxOpen = Folder + "LevelBoxOpen";
    public const string MusicBee = Folder + "MusicBee";
    public const string Muted = Folder + "Muted";
    public const string RainyBee = Folder + "RainyBee";
    public const string RewardRibbon = Folder + "RewardRibbon";
    public const string SadBee = Folder + "SadBee";
    public const string StartBee = Folder + "StartBee";
    /// <summary>
    /// There is no ajar picture for this box, so RewardBox uses the closed one for that moment too.
    /// </summary>
    public const string StreakBox = Folder + "StreakBox";
    public const string StreakBoxOpen = Folder + "StreakBoxOpen";
    public const string TimeUp = Folder + "TimeUp";
    public const string TrayFull = Folder + "TrayFull";
    public const string WinBee = Folder + "WinBee";
    public const string WinRibbon = Folder + "WinRibbon";

    /// <summary>
    /// Ends in a slash because names are joined straight on: WinBee becomes "Art/Level/WinBee".
    /// </summary>
    private const string Folder = "Art/Level/";
}
