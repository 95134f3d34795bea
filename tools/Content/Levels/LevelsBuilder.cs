using Pelunor.Content.Tables;
using Pelunor.Engine;

namespace Pelunor.Content.Levels;

/// <summary>Designs and tunes the levels and the daily puzzles, writes their tables and prints how often each is won.</summary>
public static class LevelsBuilder
{
    private const int Seed = 1;
    private const int BarLength = 40;

    /// <summary>
    /// The icons of the first journey. No board deals more kinds: a daily puzzle can be played at any level, and that many are
    /// already as hard as the curve ever gets.
    /// </summary>
    public static int IconsOwnedFromStart()
    {
        var journeys = Csv.Parse(File.ReadAllText(TablesBuilder.SourceOf("Journey")));
        return int.Parse(journeys[1][journeys[0].FindIndex(column => column.Text == "BlockNum")].Text);
    }

    public static void Build()
    {
        Rng.Seed(Seed);
        var tuner = new Tuner(Silhouette.Load(), IconsOwnedFromStart());
        var tables = new LevelTables();
        Console.WriteLine($"Won of {Tuner.Deals} fresh deals; each board as silhouette blocks/floors/icons.");
        for (var level = 1; level <= Curve.LevelCount; level++)
        {
            var boards = Array.ConvertAll(Curve.Level(level), tuner.Find);
            for (var part = 1; part <= boards.Length; part++)
                tables.AddLevel(level, part, boards[part - 1]);
            Report($"Level {level,3}", boards);
        }

        for (var day = 1; day <= Curve.DailyCount; day++)
        {
            var board = tuner.Find(Curve.Daily(day));
            tables.AddDaily(day, board);
            Report($"Daily {day,3}", [board]);
        }

        foreach (var (name, text) in tables.Sources)
            File.WriteAllText(TablesBuilder.SourceOf(name), text);
    }

    private static void Report(string title, Board[] boards)
    {
        var rate = boards.Aggregate(1.0, (product, board) => product * board.WinRate(Tuner.Deals));
        var bar = new string('#', (int)Math.Round(rate * BarLength));
        Console.WriteLine($"{title} {rate * 100,3:0}% {bar,-BarLength} {string.Join(" + ", boards)}");
    }
}
