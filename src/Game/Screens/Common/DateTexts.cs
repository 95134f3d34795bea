namespace Pelunor.Game.Screens.Common;

/// <summary>The wording of the daily puzzles' dates.</summary>
public static class DateTexts
{
    /// <summary>Each month has a text of its own for this, since some languages inflect its name after a day.</summary>
    public static string MonthAndDay(DateTime date) => T($"UI_DATE_DAY_OF_MONTH_{date.Month}", date.Day);

    // A month's name ends in a space, which is left over where the year comes first.
    public static string MonthAndYear(DateTime date) =>
        T(LString.UI_DATE_YEAR_MONTH_TIGHT, date.Year, T($"UI_DATE_MONTH_{date.Month}")).TrimEnd();
}
