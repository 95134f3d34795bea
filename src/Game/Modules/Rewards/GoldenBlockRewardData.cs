using Pelunor.Framework.Tables;

namespace Pelunor.Game.Modules.Rewards;

/// <summary>One step of the golden-block rewards: a row of the table "GoldenBlockProgress".</summary>
public sealed class GoldenBlockRewardData(TableReader row)
{
    public int ID { get; } = row.Int("ID");

    /// <summary>The item's id, which is also the number of its kind.</summary>
    public int RewardItem { get; } = row.Int("RewardItems");

    public int Num { get; } = row.Int("Num");

    /// <summary>The golden blocks that the step takes.</summary>
    public int MaxNum { get; } = row.Int("MaxNum");
}
