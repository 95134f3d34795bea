using System.Runtime.CompilerServices;
using Pelunor.Framework.Tables;

namespace Pelunor.Game.Modules.Levels;

/// <summary>Every level and daily puzzle, and which of them a level number or a date plays.</summary>
public sealed class LevelCatalogue
{
    /// <summary>Past the last level, play goes on with levels drawn from this far back.</summary>
    private const int ReplayedLevels = 100;

    private static readonly ConditionalWeakTable<JsonLiteDB, Task<LevelCatalogue>> Prepared = new();

    private readonly Dictionary<int, int> _randomLevelToCurrentLevel = [];

    public LevelCatalogue(JsonLiteDB db)
    {
        FloorDatas = db.Rows("Floor", row => new FloorData(row)).ToDictionary(floor => floor.ID);
        AreaDatas = db.Rows("Area", row => new AreaData(row)).ToDictionary(area => area.ID);
        LevelDatas = db.Rows("Level", row => LevelData.Read(row, this)).ToDictionary(level => (level.Level, level.Chapter));
        LevelDailyDatas = db.Rows("LevelDaily", row => LevelData.Read(row, this)).ToDictionary(level => level.ID);
        TotalLevelNum = LevelDatas.Keys.Count(key => key.Chapter == ChapterType.Part1);
    }

    public IReadOnlyDictionary<int, FloorData> FloorDatas { get; }

    public IReadOnlyDictionary<int, AreaData> AreaDatas { get; }

    public IReadOnlyDictionary<(int Level, ChapterType Chapter), LevelData> LevelDatas { get; }

    public IReadOnlyDictionary<int, LevelData> LevelDailyDatas { get; }

    public int TotalLevelNum { get; }

    /// <summary>
    /// Begins reading the catalogue of these tables on a worker. It is pure data and takes most of a frame, which start-up
    /// needs for the boot screen; nothing changes the tables meanwhile.
    /// </summary>
    public static void Prepare(JsonLiteDB db) => Prepared.TryAdd(db, Task.Run(() => new LevelCatalogue(db)));

    /// <summary>The catalogue of these tables: the prepared one, once its worker is done, or one read now.</summary>
    /// <exception cref="InvalidDataException">A row can't be read.</exception>
    public static LevelCatalogue Of(JsonLiteDB db)
    {
        if (!Prepared.TryGetValue(db, out var pending))
            return new LevelCatalogue(db);
        Prepared.Remove(db);
        return pending.GetAwaiter().GetResult();
    }

    public FloorData? GetFloorData(int floorID) => FloorDatas.GetValueOrDefault(floorID);

    public AreaData? GetAreaData(int areaID) => AreaDatas.GetValueOrDefault(areaID);

    public LevelData? GetLevelData(int level, ChapterType chapterType) => LevelDatas.GetValueOrDefault((level, chapterType));

    public LevelData? GetLevelDailyData(int levelID) => LevelDailyDatas.GetValueOrDefault(levelID);

    public int GetLevelNum() => TotalLevelNum;

    public int GetLevelDailyNum() => LevelDailyDatas.Count;

    /// <summary>The row that a level number plays. Past the last level one is drawn, and kept for the rest of the run.</summary>
    public LevelData? GetLevelToPlay(int currentLevel, ChapterType chapterType = ChapterType.Part1)
    {
        if (currentLevel <= TotalLevelNum)
            return GetLevelData(currentLevel, chapterType);

        if (!_randomLevelToCurrentLevel.TryGetValue(currentLevel, out var level))
        {
            level = Rng.Range(Math.Max(1, TotalLevelNum - ReplayedLevels), TotalLevelNum + 1);
            _randomLevelToCurrentLevel[currentLevel] = level;
        }

        return GetLevelData(level, chapterType);
    }

    /// <summary>The puzzle of a day. Every month repeats the same sequence.</summary>
    public LevelData? GetDailyToPlay(DateTime date) => GetLevelDailyData(TableRows.Cycle(date.Day, GetLevelDailyNum()));
}
