/*
 * Reads levels drawn by hand as text, checks them and swaps them in for generated boards. Load
 * parses each text file of a folder; Parse sorts the lines by pattern into floors, stacks and an
 * icon count, then asks FindFault whether the result can be played. A refusal is an
 * InvalidDataException whose message names the file. Replace relies on those checks, so it should
 * be called on levels that came through Parse.
 */
using System.Text.RegularExpressions;
using Pelunor.Game.Board.Rules;
using Pelunor.Game.Modules.Levels;
using static Pelunor.Content.Levels.BoardGeometry;

namespace Pelunor.Content.Levels;

/// <summary>One part of a level as the level editor wrote it. It takes the place of the generated one.</summary>
/// <param name="IconKinds">Null keeps as many as the generated board deals.</param>
public sealed partial record HandMadeLevel(string Name, int Level, int Part, Layout Layout, int? IconKinds)
{
    public static string Folder => Path.Combine(Folders.Sources, "Levels");

    /// <exception cref="InvalidDataException">A file can't be played, or two are for the same level.</exception>
    public static List<HandMadeLevel> Load(string folder, int iconsOwned)
    {
        // Ordinal order does not depend on the machine's culture, so rivals are named in the same
        // order everywhere.
        var levels = Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal)
            .Select(file => Parse(Path.GetFileName(file), File.ReadAllText(file), iconsOwned)).ToList();
        // A header without a part means part 1, so "关卡：12" and "关卡：12  上篇" are rivals too.
        return levels.GroupBy(level => (level.Level, level.Part)).FirstOrDefault(same => same.Count() > 1) is { } rivals
            ? throw new InvalidDataException($"{string.Join(" and ", rivals.Select(made => made.Name))} are for one level.")
            : levels;
    }

    /// <summary>The editor's block counts are passed over, so that a line of cells can be mended by hand.</summary>
    public static HandMadeLevel Parse(string name, string text, int iconsOwned)
    {
        var lines = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var header = Header().Match(lines.FirstOrDefault() ?? "");
        if (!header.Success)
            throw Refusal("the first line must be like \"关卡：3\", \"关卡：12  上篇\" or \"关卡：12  下篇\"");

        var (floors, stacks, icons) = (new List<Cell[]>(), new List<BottomStack>(), (int?)null);
        foreach (var line in lines.Skip(1).Where(line => !Heading().IsMatch(line)))
        {
            // The line patterns exclude one another, so no line can fall into the wrong case. Each
            // floor line lies above the one before it, stack lines all add to one list, and of
            // several icon lines the last holds.
            if (FloorLine().IsMatch(line))
                floors.Add([.. line.Split(',').Select(BlockPlace.ParseCell).Select(place => new Cell(place.X, place.Y))]);
            else if (StacksLine().IsMatch(line))
                stacks.AddRange(line.Split('|').Select(BlockPlace.ParseStack).Select(ToStack));
            else if (IconsLine().Match(line) is { Success: true } match)
                icons = int.Parse(match.Groups[1].Value);
            else
                throw Refusal($"the line \"{line}\" is not understood");
        }

        var part = header.Groups[2].Value == "下篇" ? 2 : 1;
        var level = new HandMadeLevel(name, int.Parse(header.Groups[1].Value), part, new Layout(floors, stacks), icons);
        return level.FindFault(iconsOwned) is { } fault ? throw Refusal(fault) : level;

        InvalidDataException Refusal(string fault) => new($"{name}: {fault}.");
    }

    /// <summary>Puts this among a level's parts. A level that had only one may gain a second.</summary>
    public Board[] Replace(Board[] parts)
    {
        // A second part for a level that had only one takes its icon count from the first: Part 2
        // with one part reads index 0.
        var kinds = IconKinds ?? parts[Math.Min(Part, parts.Length) - 1].IconKinds;
        // Each kind needs a full set of blocks, so a small board lowers the count. It can't drop
        // to 0, as FindFault demands a floor and a block count that is a multiple of the set.
        var board = new Board(Name, Layout, Math.Min(kinds, Layout.BlockCount / CollectionArea.ELIMINATE_NUM));
        // Part 2 gives the first part and then this board, whether the level had one part or two.
        // The array passed in stays as it was.
        return [.. parts.Take(Part - 1), board, .. parts.Skip(Part)];
    }

    /// <summary>
    /// OverlayNum leaves out the base block, so 4 means a stack of 5. The cast to Spread checks no
    /// range; it is StacksLine that lets only 0 to 3 end a stack.
    /// </summary>
    private static BottomStack ToStack(BlockPlace place) =>
        new(new Cell(place.X, place.Y), place.OverlayNum + 1, (Spread)place.Direction);

    /// <summary>
    /// Nine digits at most keep int.Parse from overflowing.
    /// </summary>
    [GeneratedRegex(@"^关卡：([0-9]{1,9})(?:\s+(上篇|下篇))?$")]
    private static partial Regex Header();

    [GeneratedRegex("^((层数|方块数量)：[0-9]+|底部区域：)$")]
    private static partial Regex Heading();

    [GeneratedRegex("^[0-9]{1,2}-[0-9]{1,2}(,[0-9]{1,2}-[0-9]{1,2})*$")]
    private static partial Regex FloorLine();

    [GeneratedRegex(@"^[0-9]{1,2}-[0-9]{1,2},[0-9]{1,2},[0-3](\|[0-9]{1,2}-[0-9]{1,2},[0-9]{1,2},[0-3])*$")]
    private static partial Regex StacksLine();

    [GeneratedRegex(@"^icons:\s*([0-9]{1,9})$")]
    private static partial Regex IconsLine();

    private string? FindFault(int iconsOwned)
    {
        // LevelsBuilder uses Level - 1 as an index into its levels, so this range keeps it within
        // the array.
        if (Level is < 1 or > Curve.LevelCount)
            return $"the levels run from 1 to {Curve.LevelCount}";
        if (Part == 2 && Level <= Curve.LessonCount)
            return $"levels 1 to {Curve.LessonCount} have one part";
        if (Layout.Floors.Count == 0)
            return "it has no floor";
        if (Layout.BlockCount % CollectionArea.ELIMINATE_NUM != 0)
            return $"its {Layout.BlockCount} blocks are not a multiple of {CollectionArea.ELIMINATE_NUM}";
        // Comparisons with null are false, so a file without an icon line passes.
        if (IconKinds < 1 || IconKinds > iconsOwned)
            return $"it can have from 1 to {iconsOwned} icons";
        // The stack bases are checked as if they were one more floor, so that two stacks can't
        // share a place.
        foreach (var cells in Layout.Floors.Append([.. Layout.Stacks.Select(stack => stack.Base)]))
        {
            foreach (var cell in cells)
            {
                if (Math.Max(cell.RowDistance, cell.ColumnDistance) > Cell.Last - Cell.Middle)
                    return $"the block at {cell} lies outside the grid";
                // A cell overlaps itself, so 1 is the normal count; a cell listed twice counts 2
                // and is refused.
                if (cells.Count(cell.Overlaps) > 1)
                    return $"the block at {cell} overlaps another of its floor";
            }
        }

        return Layout.Floors.SelectMany(floor => floor).Select(FaultOfPlace).Concat(Layout.Stacks.Select(FaultOfStack))
            .FirstOrDefault(fault => fault != null);
    }

    /// <summary>A board that does not fit at full size is shrunk, and its blocks would be smaller than the slots' own.</summary>
    private static string? FaultOfPlace(Cell cell)
    {
        var (rows, columns) = (FullSizeRowDistance, FullSizeColumnDistance);
        return cell.RowDistance > rows || cell.ColumnDistance > columns
            ? $"the block at {cell} lies too far out for the blocks to show at full size: the floors fit rows "
                + $"{Cell.Middle - rows} to {Cell.Middle + rows} and columns {Cell.Middle - columns} to {Cell.Middle + columns}"
            : null;
    }

    /// <summary>
    /// The inner reach may equal SeparateHalfWidth and the outer reach HalfWidth; only going past
    /// either limit is a fault.
    /// </summary>
    private static string? FaultOfStack(BottomStack stack)
    {
        var (inner, outer) = Reach(stack);
        if (stack.Base.Row != Cell.Middle)
            return $"the stack at {stack.Base} must stand on row {Cell.Middle}, the stacks' line";
        if (inner < SeparateHalfWidth)
            return $"the stack at {stack.Base} comes into the middle, where the separate areas lie";
        return outer > HalfWidth ? $"the stack at {stack.Base} reaches past the edge of the board" : null;
    }
}
