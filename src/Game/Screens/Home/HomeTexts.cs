/*
 * Holds text keys rather than wording: callers such as LivesPill and MenuView pass them through T
 * to get the text to display.
 */
namespace Pelunor.Game.Screens.Home;

/// <summary>The keys of the main screen's own texts.</summary>
public static class HomeTexts
{
    public const string LivesFull = "UI_HOME_LIVES_FULL";
    public const string RoomTab = "UI_HOME_TAB_ROOM";
    public const string Spin = "UI_HOME_SPIN";
    public const string NoAds = "UI_HOME_NO_ADS";
    public const string CloudSave = "UI_HOME_CLOUD_SAVE";
    public const string GoldenTitle = "UI_HOME_GOLDEN_TITLE";
    public const string CrystalsTitle = "UI_HOME_CRYSTALS_TITLE";
}
