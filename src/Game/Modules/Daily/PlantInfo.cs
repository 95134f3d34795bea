using Pelunor.Framework.Json;

namespace Pelunor.Game.Modules.Daily;

/// <summary>How one month's plant has grown.</summary>
public sealed class PlantInfo(int year, int month, PlantData? data)
{
    /// <summary>The first day of the month.</summary>
    public DateTime Date { get; } = new(year, month, 1);

    public int Year => Date.Year;

    public int Month => Date.Month;

    public PlantData? Data { get; } = data;

    /// <summary>The plant has begun to grow. Only such records are saved.</summary>
    public bool IsUnlock { get; set; }

    /// <summary>The stages reached.</summary>
    public int Progress { get; set; }

    public JObject ToJson() => new() { ["Year"] = Year, ["Month"] = Month, ["IsUnlock"] = IsUnlock, ["Progress"] = Progress };
}
