using Pelunor.Framework.Tables;
using Pelunor.Game.Modules.Items;

namespace Pelunor.Game.Modules.Rewards;

/// <summary>What a box holds: a row of the table "LevelBox" or "RoadRichesBox".</summary>
public sealed class RewardBoxData(TableReader row)
{
    public int ID { get; } = row.Int("ID");

    public IReadOnlyList<ItemType> RewardItems { get; } = row.List("RewardItems", Enum.Parse<ItemType>);

    public IReadOnlyList<int> RewardNums { get; } = row.List("Num", TableRows.ParseInt);

    public IEnumerable<Reward> Rewards => RewardItems.Zip(RewardNums, (type, count) => new Reward(type, count));

    /// <summary>Credits the gold, lives, crystals and props in the box, all in one save.</summary>
    public void Grant() => Client.Ins.SaveTogether(() =>
    {
        foreach (var (type, count) in Rewards.Where(reward => reward.Type is >= ItemType.Gold and <= ItemType.Refresh))
            Client.Ins.Game.Grant(type, count);
    });
}
