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

    internal static LevelData Read(TableReader row, LevelCatalogue catalogue) => new()
    {
        ID = row.Int("ID"),
        Level = row.Int("Level"),
        Chapter = (ChapterType)row.Int("Chapter"),
        TotalNum = row.Int("TotalNum"),
        FloorData = row.List("FloorData", id => catalogue.FloorDatas[TableRows.ParseInt(id)]),
        AreaData = row.OptInt("AreaData") is not 0 and var area ? catalogue.AreaDatas[area] : null,
        Scale = row.Cell("Scale").AsFloat(),
        IconTypeNum = row.Int("IconTypeNum"),
        CountDownTime = row.OptInt("CountDownTime"),
    };
}
