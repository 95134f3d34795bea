namespace Pelunor.Content.Levels;

/// <summary>A hand-drawn ground floor. The floors above it keep within its outline, so the picture stays readable.</summary>
public sealed class Silhouette
{
    private const string Block = "[]";
    private const int MaxRows = 7;
    private const int MaxColumns = 8;

    private readonly HashSet<Cell> _quarters;

    private Silhouette(string name, Cell[] cells)
    {
        Name = name;
        Cells = cells;
        _quarters = [.. cells.SelectMany(Quarters)];
    }

    public string Name { get; }

    public Cell[] Cells { get; }

    public static List<Silhouette> Load() => Parse(File.ReadAllText(Path.Combine(Folders.Sources, "Silhouettes.txt")));

    /// <summary>Reads pictures parted by blank lines, each below its name. Lines that begin with # are comments.</summary>
    public static List<Silhouette> Parse(string text)
    {
        List<Silhouette> silhouettes =
        [
            .. text.ReplaceLineEndings("\n").Split("\n\n")
                .Select(paragraph => paragraph.Split('\n').Where(line => line.Length > 0 && line[0] != '#').ToArray())
                .Where(lines => lines.Length > 0)
                .Select(lines => Read(lines[0], [.. lines.Skip(1).Select(line => line.TrimEnd())])),
        ];

        // The generator keeps its turn by name, so two of one name would be one shape to it.
        if (silhouettes.GroupBy(silhouette => silhouette.Name).FirstOrDefault(named => named.Count() > 1) is { Key: var twice })
            throw new InvalidDataException($"The silhouette {twice} is drawn twice: each needs a name of its own.");
        return silhouettes;
    }

    /// <summary>All the blocks that fit within the outline when the grid is moved by half a block down, across or both.</summary>
    public Cell[] Fill(Shift shift)
    {
        if (shift == Shift.None)
            return Cells;

        var widest = Cells.MinBy(cell => cell.Column);
        var row = widest.Row + (shift.HasFlag(Shift.Down) ? 1 : 0);
        var column = widest.Column + (shift.HasFlag(Shift.Across) ? 1 : 0);
        return
        [
            .. InStepWith(row).SelectMany(_ => InStepWith(column), (r, c) => new Cell(r, c))
                .Where(cell => Quarters(cell).All(_quarters.Contains)),
        ];
    }

    private static IEnumerable<int> InStepWith(int place) =>
        Enumerable.Range(Cell.First, Cell.Last).Where(other => (other - place) % 2 == 0);

    private static Cell[] Quarters(Cell cell) =>
        [cell, new(cell.Row + 1, cell.Column), new(cell.Row, cell.Column + 1), new(cell.Row + 1, cell.Column + 1)];

    private static Silhouette Read(string name, string[] lines)
    {
        if (lines.Length is 0 or > MaxRows || lines.Any(line => line.Length > MaxColumns * Block.Length))
            throw new InvalidDataException($"The silhouette {name} is empty or larger than {MaxColumns} by {MaxRows} blocks.");
        if (lines.Any(line => line.Replace(Block, "").Trim().Length > 0))
            throw new InvalidDataException($"The silhouette {name} may only be drawn with {Block} and spaces.");

        var top = Cell.Middle - lines.Length + 1;
        var left = Cell.Middle - (lines.Max(line => line.Length) / 2) + 1;
        var cells = lines.SelectMany((line, row) => Enumerable.Range(0, line.Length)
            .Where(column => line[column] == Block[0])
            .Select(column => new Cell(top + (2 * row), left + column)));
        return new Silhouette(name, [.. cells]);
    }
}
