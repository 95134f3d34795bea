using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Platform.Analytics;

namespace Pelunor.Game.Modules.Rewards;

/// <summary>The two boxes that won levels fill: one with items, the other with a journey's backgrounds and icons.</summary>
public sealed class RewardBoxes(JsonLiteDB db, SavedObject saved, JourneyProgress journeys)
{
    public const int UnlockJourneyBoxMultiples = 5;

    private const int FirstLevelBoxWins = 5;
    private const int LevelBoxWins = 10;

    public IReadOnlyDictionary<int, RewardBoxData> LevelBoxDatas { get; } =
        db.Rows("LevelBox", row => new RewardBoxData(row)).ToDictionary(box => box.ID);

    /// <summary>The ids of the journey boxes. What each holds follows from the journeys.</summary>
    public IReadOnlyList<int> JourneyBoxDatas { get; } = db.Rows("JourneyBox", row => row.Int("ID"));

    /// <summary>Wins toward the next level box.</summary>
    public int LevelBoxProgress { get; set; } = saved.Int("LevelBoxProgress", 0);

    public int UnlockLevelBoxTimes { get; set; } = saved.Int("UnlockLevelBoxTimes", 0);

    /// <summary>Wins toward the next journey box.</summary>
    public int JourneyBoxProgress { get; set; } = saved.Int("JourneyBoxProgress", 0);

    public int UnlockJourneyBoxTimes { get; set; } = saved.Int("UnlockJourneyBoxTimes", 0);

    /// <summary>The wins that the next level box takes.</summary>
    public int LevelBoxTarget => UnlockLevelBoxTimes == 0 ? FirstLevelBoxWins : LevelBoxWins;

    /// <summary>The wins that the next journey box takes.</summary>
    public int JourneyBoxTarget => UnlockJourneyBoxMultiples * (UnlockJourneyBoxTimes + 1);

    /// <summary>The level box granted last.</summary>
    public RewardBoxData GetLevelBoxData() => LevelBoxDatas[TableRows.Cycle(UnlockLevelBoxTimes, LevelBoxDatas.Count)];

    /// <summary>Counts a won level. True when that filled the level box, whose contents are then credited.</summary>
    public bool AdvanceLevelBox()
    {
        if (++LevelBoxProgress < LevelBoxTarget)
            return false;

        UnlockLevelBoxTimes++;
        LevelBoxProgress = 0;
        GetLevelBoxData().Grant();
        return true;
    }

    /// <summary>Counts a won level. True when that filled the journey box, whose contents are then granted.</summary>
    public bool AdvanceJourneyBox()
    {
        if (journeys.IsAllJourneyComplete() || ++JourneyBoxProgress < JourneyBoxTarget)
            return false;

        UnlockJourneyBoxTimes++;
        JourneyBoxProgress = 0;
        GrantJourneyBox();
        return true;
    }

    internal void Write(JObject json)
    {
        json["LevelBoxProgress"] = LevelBoxProgress;
        json["UnlockLevelBoxTimes"] = UnlockLevelBoxTimes;
        json["JourneyBoxProgress"] = JourneyBoxProgress;
        json["UnlockJourneyBoxTimes"] = UnlockJourneyBoxTimes;
    }

    private void GrantJourneyBox()
    {
        var journey = journeys.CurrentJourneyID;
        var background = journeys.GetJourneyBoxRewardTheme();
        var icons = journeys.GetJourneyBoxRewardBlock();
        Client.Ins.Save();
        GameModule.EventOnRefreshCollectJourney.Trigger();

        if (journeys.CurrentJourneyID != journey)
            StatEvent.Unlock_Theme.Trigger("themeid", journeys.CurrentJourneyID);
        StatEvent.Unlock_Theme_Wallpaper.Trigger("Wallpaperid", background, "themeid", journey);
        foreach (var icon in icons)
            StatEvent.Unlock_Tile.Trigger("tileid", icon, "themeid", journey);
    }
}
