using Pelunor.Game.Modules.Items;

namespace Pelunor.Game.Modules.Pass;

public sealed partial class OrvPassModule
{
    private readonly List<(OrvPassItemType Track, int Level)> _received = [];

    /// <summary>The rewards received this season, in the order received.</summary>
    public IReadOnlyList<(OrvPassItemType Track, int Level)> OrvPassDatas => _received;

    /// <summary>The rewards on both tracks together.</summary>
    public int TotalRewardCount =>
        OrvPassConfigs.Count(row => !row.FreeReward.IsEmpty) + OrvPassConfigs.Count(row => !row.GrandReward.IsEmpty);

    /// <summary>Rewards wait for the track to show their level; after the season, all that was earned counts.</summary>
    public int ClaimableLevel =>
        CurOrvPassState == OrvPassState.End ? GetLevelFromHoneyPotCount(TotalHoneyPotCount) : CurPassLevel;

    public bool HasRewardsWaiting => GetAllUnReceivedRewardData().Count > 0;

    private IEnumerable<OrvPassData> ReachedRows => OrvPassConfigs.Take(ClaimableLevel);

    public bool IsGetPassReward(OrvPassItemType type, int level) => _received.Contains((type, level));

    public bool IsAllRewardGet() => _received.Count == TotalRewardCount;

    public Reward GetCurPassRewardConfig(OrvPassItemType type, int level) => GetOrvPassConfig(level).RewardOn(type);

    /// <summary>The grand reward of every level, empty ones included.</summary>
    public List<Reward> GetAllGrandRewardData() => [.. OrvPassConfigs.Select(row => row.GrandReward)];

    /// <summary>What the paid track would have given so far.</summary>
    public List<Reward> GetAllUnActiveGrandRewardData() =>
        [.. ReachedRows.Select(row => row.GrandReward).Where(reward => !reward.IsEmpty)];

    /// <summary>The levels reached that still have a reward to claim.</summary>
    public List<OrvPassData> GetAllUnReceivedRewardData() =>
        [.. ReachedRows.Where(row => IsWaiting(OrvPassItemType.Free, row) || IsWaiting(OrvPassItemType.Grand, row))];

    /// <summary>Credits a reward and notes it for the main screen. No reward is given twice.</summary>
    public void ReceivePassReward(OrvPassItemType type, int level)
    {
        var reward = GetCurPassRewardConfig(type, level);
        if (reward.IsEmpty || IsGetPassReward(type, level))
            return;

        _received.Add((type, level));
        Client.Ins.Game.Grant(reward.Type, reward.Count);
    }

    /// <summary>Claims everything that waits. The caller shows it, so nothing is left for the main screen to fly in.</summary>
    public void GetAllUnReceivedReward()
    {
        var rows = GetAllUnReceivedRewardData();
        if (rows.Count == 0)
            return;

        foreach (var row in rows)
        {
            ReceivePassReward(OrvPassItemType.Free, row.Id);
            if (IsGrandPassUnlocked)
                ReceivePassReward(OrvPassItemType.Grand, row.Id);
        }

        Client.Ins.Game.RewardList.Clear();
    }

    private bool IsWaiting(OrvPassItemType track, OrvPassData row) =>
        (track == OrvPassItemType.Free || IsGrandPassUnlocked)
        && !row.RewardOn(track).IsEmpty
        && !IsGetPassReward(track, row.Id);
}
