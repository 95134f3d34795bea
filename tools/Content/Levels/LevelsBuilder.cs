using Pelunor.Content.Tables;
using Pelunor.Engine;

namespace Pelunor.Content.Levels;

/// <summary>Designs and tunes the levels and the daily puzzles, writes their tables and prints how often each is won.</summary>
public static class LevelsBuilder
{
    private const int Seed = 1;

    /// <summary>The deals on which the levels' pace is judged, the same on every build.</summary>
    private const int PaceSeed = 2024;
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
        var handMade = HandMadeLevel.Load(HandMadeLevel.Folder, IconsOwnedFromStart());
        Rng.Seed(Seed);
        var tuner = new Tuner(Silhouette.Load(), IconsOwnedFromStart());
        Console.WriteLine($"Won of {Tuner.Deals} fresh deals; each board as silhouette blocks/floors/icons.");
        var levels = Enumerable.Range(1, Curve.LevelCount)
            .Select(level => Report($"Level {level,3}", Array.ConvertAll(Curve.Level(level), tuner.Find))).ToArray();
        var dailies = Enumerable.Range(1, Curve.DailyCount)
            .Select(day => Report($"Daily {day,3}", [tuner.Find(Curve.Daily(day))])[0]).ToArray();

        // Only now, so that a hand-made level changes none of the generated ones.
        foreach (var made in handMade)
            levels[made.Level - 1] = Report($"Level {made.Level,3}", made.Replace(levels[made.Level - 1]));

        if ((Variety.FaultOf(levels) ?? Curve.FaultOfRates(WinRates(levels))) is { } fault)
        {
            var made = string.Join(", ", handMade.Select(level => level.Name));
            throw new InvalidDataException(handMade.Count == 0 ? $"The generated {fault}." : $"With {made}, {fault}.");
        }

        var tables = new LevelTables();
        foreach (var (index, parts) in levels.Index())
        {
            for (var part = 1; part <= parts.Length; part++)
                tables.AddLevel(index + 1, part, parts[part - 1]);
        }

        foreach (var (index, board) in dailies.Index())
            tables.AddDaily(index + 1, board);
        foreach (var (name, text) in tables.Sources)
            File.WriteAllText(TablesBuilder.SourceOf(name), text);
    }

    /// <summary>How often each level is won, all its parts in a row, judged on the same deals whenever it is asked.</summary>
    public static List<double> WinRates(IEnumerable<Board[]> levels)
    {
        Rng.Seed(PaceSeed);
        return [.. levels.Select(Chance)];
    }

    private static double Chance(Board[] parts) => parts.Aggregate(1.0, (product, board) => product * board.WinRate(Tuner.Deals));

    private static Board[] Report(string title, Board[] boards)
    {
        var rate = Chance(boards);
        var bar = new string('#', (int)Math.Round(rate * BarLength));
        Console.WriteLine($"{title} {rate * 100,3:0}% {bar,-BarLength} {string.Join(" + ", boards)}");
        return boards;
    }
}
