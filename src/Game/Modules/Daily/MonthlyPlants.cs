using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Game.Modules.Daily;

/// <summary>The plant of each month, which grows as that month's daily puzzles are solved.</summary>
public sealed class MonthlyPlants
{
    private readonly List<PlantInfo> _plantInfos = [];

    public MonthlyPlants(JsonLiteDB db, SavedObject saved)
    {
        PlantDatas = db.Rows("Plant", row => new PlantData(row));
        foreach (var record in saved.Objects("PlantInfo"))
        {
            var info = Add(record.Int("Year", min: 1, max: DateTime.MaxValue.Year), record.Int("Month", min: 1, max: 12));
            info.IsUnlock = record.Bool("IsUnlock");
            info.Progress = record.Int("Progress", 0);
        }
    }

    public IReadOnlyList<PlantData> PlantDatas { get; }

    public int GetPlantNum() => PlantDatas.Count;

    /// <summary>A month's kind of plant. The kinds take turns through the year.</summary>
    public PlantData? GetPlantDataByMonth(int month)
    {
        var turn = TableRows.Cycle(month, GetPlantNum());
        var plant = PlantDatas.FirstOrDefault(data => data.Date.Month == turn);
        if (plant == null)
            Log.Error("收藏页植物数据初始化错误");
        return plant;
    }

    /// <summary>The record of the date's month, made when there is none.</summary>
    public PlantInfo GetPlantInfoByDate(DateTime date) =>
        _plantInfos.Find(info => info.Year == date.Year && info.Month == date.Month) ?? Add(date.Year, date.Month);

    /// <summary>The plants that have begun to grow, newest first.</summary>
    public List<PlantInfo> GetUnlockPlantInfo() =>
        [.. _plantInfos.Where(info => info.IsUnlock).OrderByDescending(info => info.Date)];

    internal void Write(JObject json)
    {
        if (_plantInfos.Count > 0)
            json["PlantInfo"] = JArray.From(_plantInfos.Where(info => info.IsUnlock), info => info.ToJson());
    }

    private PlantInfo Add(int year, int month)
    {
        _plantInfos.Add(new PlantInfo(year, month, GetPlantDataByMonth(month)));
        return _plantInfos[^1];
    }
}
