using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules.Rewards;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Modules.Streak;

/// <summary>The win streak: within a window of three days, every third win in a row opens a box.</summary>
public sealed class RoadRichesModule : BaseModule
{
    public const int UNLOCKLEVEL = 76;
    public const long DurationTime = 3 * 24 * 3600;
    public const int WinsPerBox = 3;

    private Dictionary<int, RewardBoxData> _roadRichesBoxData = [];

    /// <summary>Wins in the streak. Setting it opens a window when none has been opened yet.</summary>
    public int Progress
    {
        get;
        set
        {
            field = value;
            if (StartTime == 0)
                StartTime = LocalStamp.Now;
        }
    }

    public long StartTime { get; private set; }

    /// <summary>Seconds left of the window; 0 after its end.</summary>
    public long RemainTime
    {
        get
        {
            (StartTime, var left) = TimeWindow.KeepFrom(StartTime, DurationTime, LocalStamp.Now);
            return left;
        }
    }

    /// <summary>Run once by the reward view when the player closes a streak box.</summary>
    public Action? RoadRichesBoxClosedCallBack { get; set; }

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        var saved = new SavedObject(json).Object(ToJsonKey());
        Progress = saved.Int("Progress", 0);
        StartTime = saved.Long("StartTime", 0);
        _roadRichesBoxData = db.Rows("RoadRichesBox", row => new RewardBoxData(row)).ToDictionary(box => box.ID);
        cb();
    }

    public string ToJsonKey() => "RoadRiches";

    public JObject ToJsonValue() => new() { ["Progress"] = Progress, ["StartTime"] = TimeWindow.Start(StartTime, LocalStamp.Now) };

    /// <summary>The place of the latest win in its group of three, from 1; 0 before the first win.</summary>
    public int GetCurIndex() => Progress > 0 ? TableRows.Cycle(Progress, WinsPerBox) : 0;

    /// <summary>The box that the streak opened last.</summary>
    public RewardBoxData GetRoadRichesBoxData() =>
        _roadRichesBoxData[TableRows.Cycle(Progress / WinsPerBox, _roadRichesBoxData.Count)];

    /// <summary>Counts a win. True when it opened a box, whose contents are then credited.</summary>
    public bool Advance()
    {
        Progress++;
        if (GetCurIndex() != WinsPerBox)
            return false;

        GetRoadRichesBoxData().Grant();
        return true;
    }

    /// <summary>Opens a new window, with the streak at 0, when the last one is over.</summary>
    public void CheckRemainTime()
    {
        if (Client.Ins.Game.CurrentLevel < UNLOCKLEVEL || RemainTime > 0)
            return;

        Progress = 0;
        StartTime = LocalStamp.Now;
    }

    /// <summary>Breaks the streak. The window goes on.</summary>
    public void ReSet() => Progress = 0;
}
