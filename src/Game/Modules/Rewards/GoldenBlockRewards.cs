using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Game.Modules.Rewards;

/// <summary>The steps that golden blocks pay for. They start again after the last.</summary>
public sealed class GoldenBlockRewards(JsonLiteDB db, SavedObject saved)
{
    public IReadOnlyDictionary<int, GoldenBlockRewardData> GoldenBlockRewardDatas { get; } =
        db.Rows("GoldenBlockProgress", row => new GoldenBlockRewardData(row)).ToDictionary(step => step.ID);

    /// <summary>Steps reached in the current window.</summary>
    public int GoldenBlockRewardProgress { get; set; } = saved.Int("GoldenBlockRewardProgress", 0);

    /// <summary>The id of the step being collected for.</summary>
    public int CurGoldenRewardLevel => TableRows.Cycle(GoldenBlockRewardProgress + 1, GoldenBlockRewardDatas.Count);

    public GoldenBlockRewardData CurGoldenReward => GoldenBlockRewardDatas[CurGoldenRewardLevel];

    internal void Write(JObject json) => json["GoldenBlockRewardProgress"] = GoldenBlockRewardProgress;
}
