namespace Pelunor.Game.Modules.Levels;

/// <summary>A block's row X and column Y in half blocks; for a stack, how many more lie on it, and which way.</summary>
public sealed record BlockPlace(int X, int Y, int OverlayNum = 0, BlockOverlayDirection Direction = default)
{
    /// <summary>Reads "row-column".</summary>
    public static BlockPlace ParseCell(string text)
    {
        var dash = text.IndexOf('-');
        return new BlockPlace(TableRows.ParseInt(text[..dash]), TableRows.ParseInt(text[(dash + 1)..]));
    }

    /// <summary>Reads "row-column,further blocks,direction".</summary>
    public static BlockPlace ParseStack(string text)
    {
        var fields = text.Split(',');
        return ParseCell(fields[0]) with
        {
            OverlayNum = TableRows.ParseInt(fields[1]),
            Direction = (BlockOverlayDirection)TableRows.ParseInt(fields[2]),
        };
    }
}
