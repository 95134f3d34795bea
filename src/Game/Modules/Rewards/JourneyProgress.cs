using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Game.Modules.Rewards;

/// <summary>The backgrounds and block icons that the player has won, journey by journey.</summary>
public sealed class JourneyProgress
{
    /// <summary>The first journey is owned from the start, so the boxes begin with this one.</summary>
    private const int FirstEarnedJourney = 2;

    private readonly List<JourneyInfo> _journeyInfos = [];

    public JourneyProgress(JsonLiteDB db, SavedObject saved)
    {
        CurrentLevelBG = saved.Int("CurrentLevelBG", 1);
        CompleteAllJourneyLevelID = saved.Int("CompleteAllJourneyLevelID", 0);
        CurrentJourneyID = saved.Int("CurrentJourneyID", FirstEarnedJourney, min: FirstEarnedJourney);
        CurrentThemeColorID = saved.Int("CurrentThemeColorID", 1);

        var firstIcon = 1;
        foreach (var data in db.Rows("Journey", row => new JourneyData(row)))
        {
            _journeyInfos.Add(new JourneyInfo(data, firstIcon) { IsUnlock = data.ID <= CurrentJourneyID });
            firstIcon += data.BlockNum;
        }

        var first = _journeyInfos[0];
        (first.GotThemeNum, first.GotBlockNum) = (first.Data.ThemeIndexList.Count, first.Data.BlockNum);
        LoadRecords(saved.Object("JourneyInfo"));
    }

    /// <summary>The journey that the boxes fill; one past the last when all are complete.</summary>
    public int CurrentJourneyID { get; set; }

    /// <summary>The level at which the last journey was completed.</summary>
    public int CompleteAllJourneyLevelID { get; private set; }

    /// <summary>The background behind the board.</summary>
    public int CurrentLevelBG { get; set; }

    /// <summary>The colour theme of the main screen.</summary>
    public int CurrentThemeColorID { get; set; }

    /// <summary>The background from the last journey box; 0 once it has been shown.</summary>
    public int CurRewardThemeID { get; set; }

    /// <summary>The icons from the last journey box; none once they have been shown.</summary>
    public IReadOnlyList<int>? CurRewardBlock { get; set; }

    public JourneyData? GetJourneyData(int journeyID) => Find(journeyID)?.Data;

    /// <summary>A journey's record; the last journey's for a number that has none.</summary>
    public JourneyInfo GetJourneyInfo(int journeyID) => Find(journeyID) ?? _journeyInfos[^1];

    public IReadOnlyList<JourneyInfo> GetAllJourneyInfo() => _journeyInfos;

    public int GetJourneyCount() => _journeyInfos.Count;

    public bool IsAllJourneyComplete() => CurrentJourneyID > GetJourneyCount();

    /// <summary>The player owns the icons from 1 to this number.</summary>
    public int GetUnlockBlockNum() => _journeyInfos.Sum(info => info.GotBlockNum);

    /// <summary>Takes the current journey's next background and puts it behind the board.</summary>
    public int GetJourneyBoxRewardTheme()
    {
        var journey = GetJourneyInfo(CurrentJourneyID);
        CurRewardThemeID = CurrentLevelBG = journey.Data.ThemeIndexList[journey.GotThemeNum];
        journey.GotThemeNum++;
        MoveOnIfComplete(journey);
        return CurRewardThemeID;
    }

    /// <summary>Takes the current journey's next icon; the very first box holds two.</summary>
    public IReadOnlyList<int> GetJourneyBoxRewardBlock()
    {
        var journey = GetJourneyInfo(CurrentJourneyID);
        var count = journey is { JourneyIndex: FirstEarnedJourney, GotBlockNum: 0 } ? 2 : 1;
        CurRewardBlock = [.. journey.BlockIndexList.Skip(journey.GotBlockNum).Take(count)];
        journey.GotBlockNum += CurRewardBlock.Count;
        MoveOnIfComplete(journey);
        return CurRewardBlock;
    }

    internal void Write(JObject json)
    {
        var records = new JObject();
        foreach (var info in _journeyInfos.Where(info => info.IsUnlock))
            records[info.JourneyIndex] = new JObject { ["GotBlockNum"] = info.GotBlockNum, ["GotThemeNum"] = info.GotThemeNum };

        json["CurrentLevelBG"] = CurrentLevelBG;
        json["CompleteAllJourneyLevelID"] = CompleteAllJourneyLevelID;
        json["CurrentJourneyID"] = CurrentJourneyID;
        json["CurrentThemeColorID"] = CurrentThemeColorID;
        json["JourneyInfo"] = records;
    }

    private JourneyInfo? Find(int journeyID) => _journeyInfos.ElementAtOrDefault(journeyID - 1);

    private void LoadRecords(SavedObject records)
    {
        foreach (var key in records.Keys)
        {
            if (!int.TryParse(key, out var journeyID) || Find(journeyID) is not { } info)
                continue;

            info.GotBlockNum = records.Object(key).Int("GotBlockNum", 0, min: 0);
            info.GotThemeNum = records.Object(key).Int("GotThemeNum", 0, min: 0);
        }
    }

    private void MoveOnIfComplete(JourneyInfo journey)
    {
        if (!journey.IsComplete())
            return;

        CurrentJourneyID++;
        if (IsAllJourneyComplete())
            CompleteAllJourneyLevelID = Client.Ins.Game.CurrentLevel;
        else
            GetJourneyInfo(CurrentJourneyID).IsUnlock = true;
    }
}
