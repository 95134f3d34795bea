using Pelunor.Framework.Tables;

namespace Pelunor.Game.Modules.Levels;

/// <summary>One part of a level: a row of the table "Level" or "LevelDaily".</summary>
public sealed record LevelData
{
    public int ID { get; init; }

    public int Level { get; init; }

    public ChapterType Chapter { get; init; } = ChapterType.Part1;

    /// <summary>The number of blocks, a multiple of three.</summary>
    public int TotalNum { get; init; }

    /// <summary>The floors in the order in which the board stacks them.</summary>
    public IReadOnlyList<FloorData> FloorData { get; init; } = [];

    public AreaData? AreaData { get; init; }

    public float Scale { get; init; } = 1;

    /// <summary>How many kinds of icon are dealt.</summary>
    public int IconTypeNum { get; init; }

    /// <summary>A daily puzzle's time limit in seconds.</summary>
    public int CountDownTime { get; init; }

    /// <summary>A floor or area that the row names and the tables lack. It spoils this level only.</summary>
    public string? MissingRow { get; init; }

    internal static LevelData Read(TableReader row, LevelCatalogue catalogue)
    {
        var floorIDs = row.List("FloorData", TableRows.ParseInt);
        var areaID = row.OptInt("AreaData");
        var area = areaID == 0 ? null : catalogue.GetAreaData(areaID);
        var missingFloor = floorIDs.Where(id => catalogue.GetFloorData(id) == null).Select(id => $"floor {id}").FirstOrDefault();
        return new LevelData
        {
            ID = row.Int("ID"),
            Level = row.Int("Level"),
            Chapter = (ChapterType)row.Int("Chapter"),
            TotalNum = row.Int("TotalNum"),
            FloorData = [.. floorIDs.Select(catalogue.GetFloorData).OfType<FloorData>()],
            AreaData = area,
            Scale = row.Cell("Scale").AsFloat(),
            IconTypeNum = row.Int("IconTypeNum"),
            CountDownTime = row.OptInt("CountDownTime"),
            MissingRow = missingFloor ?? (areaID != 0 && area == null ? $"area {areaID}" : null),
        };
    }
}
