namespace Pelunor.Game.Screens.Common;

/// <summary>The wording of the daily puzzles' dates.</summary>
public static class DateTexts
{
    /// <summary>A month's name. It ends in the space that parts it from a following number.</summary>
    public static string Month(DateTime date) => T($"UI_DATE_MONTH_{date.Month}");

    public static string MonthAndDay(DateTime date) => Month(date) + date.Day;

    public static string MonthAndYear(DateTime date) => Month(date) + date.Year;
}
