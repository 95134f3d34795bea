using Pelunor.Engine.Assets;
using Pelunor.Engine.Scene;
using Pelunor.Framework.Json;

namespace Pelunor.Kit.Modules;

/// <summary>An example of configuration read from a table: level, speed cost, speed, gear cost, gear count.</summary>
public sealed class DataTableUseExmaple(TextAsset config) : Component
{
    private JObject _document = [];

    /// <summary>The level of the last row that has a speed.</summary>
    public int MaxMadeSpeedLevel { get; private set; }

    public Dictionary<int, ComponentData<float>> LevelMadeSpeedDataMap { get; private set; } = [];

    public Dictionary<int, ComponentData<int>> LevelGearCountDataMap { get; private set; } = [];

    public void ReadLevelData()
    {
        (LevelMadeSpeedDataMap, LevelGearCountDataMap) = ([], []);
        foreach (var row in _document["level"]["Values"].AsArray())
        {
            var level = row[0].AsInt();
            if (!row[1].IsNull)
            {
                LevelMadeSpeedDataMap.Add(level, new(level, row[1].AsDouble(), row[2].AsFloat()));
                MaxMadeSpeedLevel = level;
            }

            if (!row[3].IsNull)
                LevelGearCountDataMap.Add(level, new(level, row[3].AsDouble(), row[4].AsInt()));
        }
    }

    protected override void OnCreate() => _document = JObject.Parse(config.Text) ?? [];

    protected override void OnStart() => ReadLevelData();
}
