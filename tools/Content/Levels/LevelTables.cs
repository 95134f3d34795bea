/*
 * Turns boards into CSV lines, kept in one list per table until Sources joins them into text.
 * AddLevel and AddDaily first store the board's floors and stacks through Share, then write a row
 * that refers to them by ID. Rows keep the order of the calls, and Sources holds only what was
 * added before it is read.
 */
using Pelunor.Content.Tables;

namespace Pelunor.Content.Levels;

/// <summary>Collects boards as rows of the four level tables. Equal floors and equal stack areas share one row.</summary>
public sealed class LevelTables
{
    private const string BoardColumns = "ID,Level,Chapter,TotalNum,FloorData,AreaData,Scale,IconTypeNum";

    /// <summary>
    /// The header takes index 0, so a list's count is the next row's ID and IDs start at 1. That
    /// leaves 0 free to mean no stacks.
    /// </summary>
    private readonly List<string> _floors = ["ID,BlockNum,BlockPos"];
    private readonly List<string> _areas = ["ID,BlockNum,BlockData"];
    private readonly List<string> _levels = [BoardColumns];
    private readonly List<string> _dailies = [BoardColumns + ",CountDownTime"];
    /// <summary>
    /// Floors and stack areas share these keys, so their texts must differ in form.
    /// </summary>
    private readonly Dictionary<string, int> _sharedIds = [];

    /// <summary>Each table's name and its source text.</summary>
    public IEnumerable<(string Name, string Text)> Sources =>
        [("Floor", Text(_floors)), ("Area", Text(_areas)), ("Level", Text(_levels)), ("LevelDaily", Text(_dailies))];

    public void AddLevel(int level, int part, Board board) =>
        _levels.Add(Csv.Line([_levels.Count, level, part, .. Cells(board)]));

    public void AddDaily(int day, Board board) =>
        _dailies.Add(Csv.Line([day, day, 1, .. Cells(board), Curve.Countdown(board.Layout.BlockCount)]));

    private static string Text(List<string> lines) => string.Join('\n', lines) + "\n";

    /// <summary>
    /// The values must keep the order of BoardColumns from TotalNum on.
    /// </summary>
    private object[] Cells(Board board)
    {
        var (floors, stacks) = board.Layout;
        var floorIds = string.Join(',', floors.Select(floor => Share(_floors, floor.Length, string.Join(',', floor))));
        var areaId = stacks.Count > 0 ? Share(_areas, stacks.Sum(stack => stack.Count), string.Join('|', stacks)) : 0;
        return [board.Layout.BlockCount, floorIds, areaId, BoardGeometry.ScaleFor(board.Layout), board.IconKinds];
    }

    private int Share(List<string> table, int blocks, string text)
    {
        if (_sharedIds.TryAdd(text, table.Count))
            table.Add(Csv.Line(table.Count, blocks, text));
        return _sharedIds[text];
    }
}
