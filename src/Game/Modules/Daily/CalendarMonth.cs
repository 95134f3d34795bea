namespace Pelunor.Game.Modules.Daily;

/// <summary>One month of daily puzzles as it stands on a given day: its grid, and which days can be played.</summary>
public sealed class CalendarMonth
{
    public const int DaysInWeek = 7;

    /// <summary>The first day of the game's own months.</summary>
    public static readonly DateTime Earliest = new(2022, 1, 1);

    private readonly HashSet<int> _completed;

    /// <param name="month">Any day of the month. One after today, as a clock that was set back leaves, counts as today.</param>
    public CalendarMonth(DailyPuzzles puzzles, DateTime month, DateTime today)
    {
        Today = today.Date;
        // Only the game's own months: a clock before them shows its first, with no day yet to play.
        var shown = OwnMonth(month > Today ? Today : month);
        First = new DateTime(shown.Year, shown.Month, 1);
        var records = puzzles.GetDailyInfoByMonth(First.Month, First.Year);
        _completed = [.. records.Where(info => info.IsCompleted).Select(info => info.Date.Day)];
    }

    public DateTime First { get; }

    /// <summary>A date within the game's own months: one before them is their first.</summary>
    public static DateTime OwnMonth(DateTime date) => date < Earliest ? Earliest : date;

    public DateTime Today { get; }

    public int DaysNum => DateTime.DaysInMonth(First.Year, First.Month);

    public int CompletedLevelNum => _completed.Count;

    public int Weeks => (GetGridIndexByDay(DaysNum) / DaysInWeek) + 1;

    public bool HasLastMonth => First > Earliest;

    public bool HasNextMonth => First.AddMonths(1) <= Today;

    /// <summary>The latest day that can be played, which is today for as long as today's puzzle is unsolved.</summary>
    public int? DefaultDay => Enumerable.Range(1, DaysNum).Where(IsOpen).Max(day => (int?)day);

    public DateTime DateOf(int day) => First.AddDays(day - 1);

    /// <summary>A day's cell, counted from 0 in a grid whose weeks begin on Monday.</summary>
    public int GetGridIndexByDay(int day) => ((First.DayOfWeek - DayOfWeek.Monday + DaysInWeek) % DaysInWeek) + day - 1;

    public bool IsCompletedLevelByDay(int day) => _completed.Contains(day);

    public bool IsDailyLevelLocked(int day) => DateOf(day) > Today;

    public bool IsDailyLevelAllCompleted() => CompletedLevelNum == DaysNum;

    public bool IsOpen(int day) => !IsCompletedLevelByDay(day) && !IsDailyLevelLocked(day);
}
