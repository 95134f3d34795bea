using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Game.Modules.Daily;

/// <summary>The days whose puzzle the player has solved.</summary>
public sealed class DailyPuzzles(SavedObject saved)
{
    private readonly List<DailyInfo> _dailyInfos = saved.Objects("DailyInfos").ConvertAll(DailyInfo.Read);

    public IReadOnlyList<DailyInfo> DailyInfos => _dailyInfos;

    /// <summary>The day whose puzzle is being played.</summary>
    public DateTime CurGameDailyDate { get; set; }

    public List<DailyInfo> GetDailyInfoByMonth(int month, int year) =>
        _dailyInfos.FindAll(info => info.Date.Month == month && info.Date.Year == year);

    /// <summary>Marks the day being played. The record reaches the disk with the next save.</summary>
    public void SaveDailyInfo(bool isCompleted)
    {
        var record = _dailyInfos.FindLast(info => info.Date == CurGameDailyDate.Date);
        if (record == null)
            _dailyInfos.Add(record = new DailyInfo(CurGameDailyDate));
        record.IsCompleted = isCompleted;
    }

    internal void Write(JObject json)
    {
        if (_dailyInfos.Count > 0)
            json["DailyInfos"] = JArray.From(_dailyInfos, info => info.ToJson());
    }
}
