/*
 * Draws a month as a grid of day cells and reports clicks on days and arrows through the two
 * callbacks. It holds no month or selection of its own: the owner calls Show with both after each
 * change. The 31 cells are made once, and Show only hides, moves and restyles them.
 */
using Pelunor.Game.Modules.Daily;

namespace Pelunor.Game.Screens.Home.Daily;

/// <summary>The wall calendar: a month's name between two arrows, the weekdays and the days.</summary>
public sealed class CalendarSheet : Node
{
    private const int LongestMonth = 31;
    private const float ColumnWidth = 128;
    private const float GridTop = -196;
    private const float GridHeight = 540;
    private const float Gap = 16;
    private const float HeadY = -72;

    private readonly DayCell[] _cells;
    private readonly Label _title;
    private readonly Button _lastMonth;
    private readonly Button _nextMonth;

    /// <param name="onTurn">Receives -1 for the month before and 1 for the month after.</param>
    public CalendarSheet(Action<int> onDay, Action<int> onTurn)
    {
        Size = new Vector2(980, 810);
        AddRange(
            new Panel(Theme.Card with { Lip = 14, Shadow = 8, LineWidth = 6 }).Stretched(),
            new Panel(Theme.Coral.Flat(44) with { LineWidth = 6, Lip = 6 }).Sized(Width, 132).At(Anchor.Top, 0, -66),
            _title = new Label("", Theme.Coral.Text(62)).Sized(560, 90).At(Anchor.Top, 0, HeadY),
            _lastMonth = Arrow("LastMonth", Glyphs.Back, -1),
            _nextMonth = Arrow("NextMonth", Glyphs.Next, 1));
        foreach (var x in new[] { -300, 300 })
            Add(new Picture("Art/Daily/Ring").At(Anchor.Top, x, -4));
        // Columns count from 0 and weekday texts from 1, hence the added one.
        for (var column = 0; column < CalendarMonth.DaysInWeek; column++)
        {
            var weekday = new Label(T(DailyTexts.Weekday(column + 1)), new TextStyle(34, Theme.Bark));
            Add(weekday.At(Anchor.Top, ColumnX(column), GridTop + 26));
        }

        _cells = [.. Enumerable.Range(1, LongestMonth).Select(day => Add(new DayCell(day, () => onDay(day))))];

        // The step of -1 or 1 also picks the side, 410 left or right of the middle.
        Button Arrow(string name, string glyph, int step) =>
            Button.Glyph(Theme.Teal, glyph, () => onTurn(step), 88).Named(name).At(Anchor.Top, step * 410, HeadY + 12);
    }

    /// <summary>
    /// With no selected day, null equals no cell's number, so no cell is drawn as selected.
    /// </summary>
    public void Show(CalendarMonth month, int? selectedDay)
    {
        _title.Text = DateTexts.MonthAndYear(month.First);
        (_lastMonth.Active, _nextMonth.Active) = (month.HasLastMonth, month.HasNextMonth);

        // Four, five or six weeks share the same height.
        var rowHeight = GridHeight / month.Weeks;
        foreach (var cell in _cells)
        {
            // In a month of 28 days, cells 29 to 31 are hidden and keep their old place until a
            // longer month needs them.
            cell.Active = cell.Day <= month.DaysNum;
            if (!cell.Active)
                continue;
            // The index counts from 0 along the rows, so index 9 falls in row 1, column 2.
            var (row, column) = Math.DivRem(month.GetGridIndexByDay(cell.Day), CalendarMonth.DaysInWeek);
            // The half row leads to the cell's middle: with five weeks a row is 108 high, and row
            // 1 lies at -196 - 1.5 * 108 = -358.
            cell.Sized(ColumnWidth - Gap, rowHeight - Gap).At(Anchor.Top, ColumnX(column), GridTop - ((row + 0.5f) * rowHeight));
            cell.Show(month, cell.Day == selectedDay);
        }
    }

    /// <summary>
    /// The whole-number division gives 3 for seven days, so column 0 lies at -384 and column 3 in
    /// the middle.
    /// </summary>
    private static float ColumnX(int column) => (column - (CalendarMonth.DaysInWeek / 2)) * ColumnWidth;
}
