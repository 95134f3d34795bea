/*
 * Holds the keys that the daily page passes to T. Most are constants, while Weekday builds its key
 * from the day's number, so 3 gives one that ends in Text_3.
 */
namespace Pelunor.Game.Screens.Home.Daily;

/// <summary>The keys of the daily page's texts.</summary>
public static class DailyTexts
{
    public const string Title = "UI_DAILY_TITLE";
    /// <summary>
    /// GameDailyBoard passes the unlock level along with this key.
    /// </summary>
    public const string Locked = LString.MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_LockBG_Text;
    public const string AllCompleted = LString.MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_CompletedTxt;
    public const string FirstPhase = LString.MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_PlantBase_phaseTxt0;

    /// <param name="day">From 1 for Monday.</param>
    public static string Weekday(int day) => $"MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_DaysContent_Text_{day}";
}
