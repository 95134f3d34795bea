/*
 * Shows one day as a pressable tile with its number and a check mark. CalendarSheet makes a cell
 * for each day number once and calls Show whenever the month or the selection changes, so Show
 * must set the whole look anew.
 */
using Pelunor.Game.Modules.Daily;

namespace Pelunor.Game.Screens.Home.Daily;

/// <summary>One day on the calendar: open, selected, solved or still to come.</summary>
public sealed class DayCell : Pressable
{
    private const float Radius = 26;

    private static readonly SKColor OpenInk = Colors.Rgb(0xFF0000);
    private static readonly SKColor LockedInk = Colors.Rgb(0x808080);
    /// <summary>
    /// Must stand above CompletedTile, which reads it, because static fields are set in the order
    /// they are written.
    /// </summary>
    private static readonly SKColor CompletedInk = Colors.Rgb(0x57BF69);

    private static readonly Plate OpenTile =
        new(SKColors.White, Theme.Cream) { Radius = Radius, Line = Colors.Rgb(0xDDB678), LineWidth = 3, Lip = 6 };

    private static readonly Plate SelectedTile = Theme.Amber.Flat(Radius) with { Lip = 6, Gloss = 0.28f };
    private static readonly Plate LockedTile = new(Theme.Sand.WithOpacity(0.45f)) { Radius = Radius };

    private static readonly Plate CompletedTile =
        new(Colors.Rgb(0xF3FCE8)) { Radius = Radius, Line = CompletedInk, LineWidth = 4 };

    private readonly Panel _tile;
    private readonly Label _number;
    private readonly Picture _check;

    public DayCell(int day, Action onClick)
        : base(onClick)
    {
        (Day, Name) = (day, $"Day{day}");
        AddComponent(new AutoAudioBtn());
        _tile = Add(new Panel(OpenTile).Stretched());
        _number = Add(new Label($"{day}", Theme.Strong()));
        _check = Add(new Picture(Icons.Check).Named("Completed").Sized(46).At(Anchor.TopRight, -10, -12));
    }

    /// <summary>
    /// Fixed for the cell's life; only the month around it changes.
    /// </summary>
    public int Day { get; }

    /// <summary>
    /// The first match decides the look: selected, then solved, then open, then locked. A solved
    /// day that is selected thus wears the amber tile and still shows its check.
    /// </summary>
    public void Show(CalendarMonth month, bool isSelected)
    {
        // This and the check mark are set first, because the choice of tile below reads both back.
        Interactable = month.IsOpen(Day);
        _check.Active = month.IsCompletedLevelByDay(Day);
        (_tile.Plate, _number.Style) =
            isSelected ? (SelectedTile, Theme.Amber.Text(50))
            : _check.Active ? (CompletedTile, Lettering(CompletedInk))
            : Interactable ? (OpenTile, Lettering(OpenInk))
            : (LockedTile, Lettering(LockedInk));
    }

    private static TextStyle Lettering(SKColor ink) => new(44, ink);
}
