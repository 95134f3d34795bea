using Pelunor.Framework.Tables;

namespace Pelunor.Game.Modules.Levels;

/// <summary>One layer of blocks: a row of the table "Floor".</summary>
public sealed record FloorData(int ID, int BlockNum, IReadOnlyList<BlockPlace> BlockData)
{
    public FloorData(TableReader row)
        : this(row.Int("ID"), row.Int("BlockNum"), row.List("BlockPos", BlockPlace.ParseCell))
    {
    }
}
