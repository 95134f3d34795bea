namespace Pelunor.Game.Screens.Home.Daily;

/// <summary>The keys of the daily page's texts, and the wording of dates.</summary>
public static class DailyTexts
{
    public const string Title = "UI_DAILY_TITLE";
    public const string Locked = LString.MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_LockBG_Text;
    public const string AllCompleted = LString.MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_CompletedTxt;
    public const string FirstPhase = LString.MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_PlantBase_phaseTxt0;

    /// <param name="day">From 1 for Monday.</param>
    public static string Weekday(int day) => $"MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_DaysContent_Text_{day}";

    /// <summary>A month's name. It ends in the space that parts it from a following number.</summary>
    public static string MonthName(DateTime date) => T($"UI_DATE_MONTH_{date.Month}");

    public static string MonthAndYear(DateTime date) => MonthName(date) + date.Year;
}
