/*
 * Times one round trip of the same 10,000 records through JsonMapper and through JsonSerializer,
 * and reports the first in milliseconds and as a multiple of the second. Only the multiple has a
 * limit, 5, as bare milliseconds vary with the machine.
 */
using System.Text.Json;
using Pelunor.Kit.Mapping;

namespace Pelunor.Drive.Bench;

/// <summary>The kit's object mapper against the base library's, on records mapped to text and back.</summary>
public sealed class MapperBenchmark : IBenchmark
{
    private const int RecordCount = 10_000;

    public void Run(Figures figures)
    {
        var records = Enumerable.Range(0, RecordCount).Select(Player.Numbered).ToList();
        var (ours, yardstick) = Timing.Compare(
            () => JsonMapper.ToObject<List<Player>>(JsonMapper.ToJson(records)),
            () => JsonSerializer.Deserialize<List<Player>>(JsonSerializer.Serialize(records)));
        figures.Add("mapper_round_trip_ms", ours);
        figures.Add("mapper_round_trip_ratio", ours / yardstick, atMost: 5);
    }

    private sealed class Player
    {
        public int Id { get; set; }

        public string Name { get; set; } = "";

        public long Gold { get; set; }

        public float Progress { get; set; }

        public bool HasPass { get; set; }

        public DayOfWeek LastVisit { get; set; }

        public List<int> Stars { get; set; } = [];

        /// <summary>
        /// Each value follows from the id, so that every run maps the same data: id 10 gives Gold
        /// 10,000,030, Progress 1.25, no pass, Wednesday and stars 2, 1, 0. Gold needs the long
        /// factor, as id 9,999 comes to 9,999,029,997.
        /// </summary>
        public static Player Numbered(int id) => new()
        {
            Id = id,
            Name = $"Player {id}",
            Gold = id * 1_000_003L,
            Progress = id / 8f,
            HasPass = id % 3 == 0,
            LastVisit = (DayOfWeek)(id % 7),
            Stars = [id % 4, id % 3, id % 2],
        };
    }
}
