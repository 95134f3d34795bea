using Pelunor.Engine;

namespace Pelunor.Content.Levels;

/// <summary>How a board is built up from its silhouette, to any depth.</summary>
/// <param name="Weave">The shifts of the floors, repeated from the ground floor up.</param>
/// <param name="Relief">A cell's distance from the summits, towards which the top floors narrow.</param>
public sealed record Design(Silhouette Silhouette, Shift[] Weave, Func<Cell, int> Relief, BottomStack[] Stacks)
{
    private const int MinFloorSize = 3;
    private const double TopShare = 0.45;
    private const double SecondShare = 0.7;

    private static readonly Shift[][] Weaves =
    [
        [Shift.None, Shift.Diagonal],
        [Shift.None, Shift.Across, Shift.Diagonal, Shift.Down],
        [Shift.None, Shift.Down, Shift.None, Shift.Diagonal],
        [Shift.None, Shift.Diagonal, Shift.None, Shift.Across],
        [Shift.None, Shift.Down, Shift.Diagonal, Shift.Across],
    ];

    // A mound, twin peaks, four peaks, a ring, a cross and a saltire.
    private static readonly Func<Cell, int>[] Reliefs =
    [
        cell => Squared(cell.RowDistance, cell.ColumnDistance),
        cell => Squared(cell.RowDistance, cell.ColumnDistance - 4),
        cell => Squared(cell.RowDistance - 3, cell.ColumnDistance - 3),
        cell => Math.Abs(Squared(cell.RowDistance, cell.ColumnDistance) - 16),
        cell => Math.Min(cell.RowDistance, cell.ColumnDistance),
        cell => Math.Abs(cell.RowDistance - cell.ColumnDistance),
    ];

    public static Design Draw(Silhouette silhouette, BottomStack[] stacks) =>
        new(silhouette, Rng.Pick(Weaves), Rng.Pick(Reliefs), stacks);

    /// <summary>
    /// The layout with that many floors, or nothing if no symmetric summit makes its blocks a multiple of three. Only the two
    /// top floors are narrowed, so the levels of one silhouette share all the others in the table.
    /// </summary>
    public Layout? Raise(int depth)
    {
        var pattern = Weave.Select(Silhouette.Fill).Where(floor => floor.Length >= MinFloorSize).ToList();
        var floors = Enumerable.Range(0, depth).Select(index => pattern[index % pattern.Count]).ToArray();
        var seconds = depth > 2 ? Narrowings(floors[^2], SecondShare) : [(floors[^2], 0)];
        return seconds
            .SelectMany(second => Narrowings(Straddling(floors[^1], second.Cells), TopShare), (second, top) => (second, top))
            .OrderBy(pair => pair.second.Miss + pair.top.Miss)
            .Select(pair => new Layout([.. floors[..^2], pair.second.Cells, pair.top.Cells], Stacks))
            .FirstOrDefault(layout => layout.BlockCount % 3 == 0);
    }

    private static int Squared(int rows, int columns) => (rows * rows) + (columns * columns);

    /// <summary>The cells that rest on two blocks or more. A summit flush with what lies beneath would look flat.</summary>
    private static Cell[] Straddling(Cell[] floor, Cell[] beneath) => [.. floor.Where(cell => beneath.Count(cell.Overlaps) > 1)];

    /// <summary>Every symmetric way to cut a floor down to its summits, and how far each is from the share.</summary>
    private List<(Cell[] Cells, double Miss)> Narrowings(Cell[] floor, double share)
    {
        var rings = floor.GroupBy(cell => (Relief(cell), cell.RowDistance, cell.ColumnDistance))
            .OrderBy(ring => ring.Key)
            .ToList();
        return
        [
            .. Enumerable.Range(1, rings.Count)
                .Select(count => floor.Intersect(rings.Take(count).SelectMany(ring => ring)).ToArray())
                .Select(cells => (cells, Math.Abs(cells.Length - (floor.Length * share)))),
        ];
    }
}
