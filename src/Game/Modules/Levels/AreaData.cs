using Pelunor.Framework.Tables;

namespace Pelunor.Game.Modules.Levels;

/// <summary>The stacks below the board: a row of the table "Area".</summary>
public sealed record AreaData(int ID, int BlockNum, IReadOnlyList<BlockPlace> BlockData)
{
    public AreaData(TableReader row)
        : this(row.Int("ID"), row.Int("BlockNum"), row.List("BlockData", BlockPlace.ParseStack, '|'))
    {
    }
}
