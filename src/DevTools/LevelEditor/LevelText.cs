/*
 * Turns the selected cells into text with one section per floor and one for the bottom area, or
 * returns a message when there is nothing to write.
 */
using System.Text;

namespace Pelunor.DevTools.LevelEditor;

/// <summary>Writes a layout as the cells of the tables "Floor" and "Area".</summary>
internal static class LevelText
{
    /// <param name="chapter">Null for a level that has only one part.</param>
    public static string Compose(int level, string? chapter, IReadOnlyList<BlockGrid> floors, BlockGrid bottom)
    {
        if (level <= 0)
            return "请填写关卡数";
        if (floors.Count == 0)
            return "游戏出错，请重启";

        var body = new StringBuilder();
        // The number comes from the list, so skipped floors leave a gap: with floors 1 and 3
        // marked, the titles say 1 and 3.
        foreach (var (index, floor) in floors.Index())
            Append($"层数：{index + 1}", floor.Selected(), ',', cell => cell.BlockPosData());
        // Entries here contain commas themselves, hence the other separator, as in
        // "3-4,2,1|5-6,0,0".
        Append("底部区域：", bottom.Selected(), '|', cell => cell.BottomBlockData());
        return body.Length == 0 ? "没有选择方块！" : $"关卡：{level}{(chapter is null ? "" : "  " + chapter)}\n{body}";

        void Append(string title, List<BlockItem> cells, char separator, Func<BlockItem, string> write)
        {
            if (cells.Count == 0)
                return;
            body.Append($"\n{title}\n方块数量：{cells.Sum(cell => cell.BottomBlockNum())}\n");
            body.AppendJoin(separator, cells.Select(write)).Append('\n');
        }
    }
}
