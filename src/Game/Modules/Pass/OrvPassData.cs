using Pelunor.Framework.Tables;
using Pelunor.Game.Modules.Items;

namespace Pelunor.Game.Modules.Pass;

/// <summary>One level of the pass: a row of the table "OrvPass".</summary>
public sealed class OrvPassData(TableReader row)
{
    public int Id { get; } = row.Int("ID");

    /// <summary>The honey pots that this level takes, counted on from the level before.</summary>
    public int Cups { get; } = row.Int("Cups");

    public Reward GrandReward { get; } = ReadReward(row, "GrandReward");

    public Reward FreeReward { get; } = ReadReward(row, "FreeReward");

    public Reward RewardOn(OrvPassItemType track) => track == OrvPassItemType.Grand ? GrandReward : FreeReward;

    private static Reward ReadReward(TableReader row, string column) => row.List(column, TableRows.ParseInt) switch
    {
        [] => default,
        [var type, var count] => new Reward((ItemType)type, count),
        _ => throw new InvalidDataException($"{column} is not an item type and a count."),
    };
}
