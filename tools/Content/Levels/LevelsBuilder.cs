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
    private const int LevelsPerProgressLine = 50;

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
        Console.WriteLine($"Won of {Tuner.Deals} deals; each board as silhouette blocks/floors/icons.");
        var levels = Enumerable.Range(1, Curve.LevelCount)
            .Select(level => Tuned(level, Array.ConvertAll(Curve.Level(level), tuner.Find))).ToArray();
        var dailies = Enumerable.Range(1, Curve.DailyCount).Select(day => (Day: day, Board: tuner.Find(Curve.Daily(day))))
            .Select(daily => Report(Console.Out, $"Daily {daily.Day,3}", Chance([daily.Board]), [daily.Board])[0]).ToArray();

        // Only now, so that a hand-made level changes none of the generated ones.
        foreach (var made in handMade)
            levels[made.Level - 1] = made.Replace(levels[made.Level - 1]);

        var pace = ReportPace(levels, Console.Out);
        if ((Variety.FaultOf(levels) ?? pace) is { } fault)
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

    /// <summary>
    /// Prints how often each level is won, from the deals on which its pace is judged, so that a refusal gives the figure
    /// that the line shows. Returns why the pace is refused, or null.
    /// </summary>
    public static string? ReportPace(IReadOnlyList<Board[]> levels, TextWriter report)
    {
        var rates = WinRates(levels);
        foreach (var (index, parts) in levels.Index())
            Report(report, $"Level {index + 1,3}", rates[index], parts);
        return Curve.FaultOfRates(rates);
    }

    private static double Chance(Board[] parts) => parts.Aggregate(1.0, (product, board) => product * board.WinRate(Tuner.Deals));

    /// <summary>
    /// The tuning of the next level goes on from where this one's deals left the random sequence, so they are still dealt,
    /// though the figure that counts comes from the pace's own deals.
    /// </summary>
    private static Board[] Tuned(int level, Board[] parts)
    {
        _ = Chance(parts);
        if (level % LevelsPerProgressLine == 0)
            Console.WriteLine($"Tuned {level} of {Curve.LevelCount} levels.");
        return parts;
    }

    private static Board[] Report(TextWriter report, string title, double rate, Board[] boards)
    {
        var bar = new string('#', (int)Math.Round(rate * BarLength));
        report.WriteLine($"{title} {rate * 100,3:0}% {bar,-BarLength} {string.Join(" + ", boards)}");
        return boards;
    }
}
