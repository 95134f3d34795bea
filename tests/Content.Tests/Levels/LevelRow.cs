/*
 * Rebuilds boards from the text of the level tables, so that tests can check the committed data.
 * Load reads the Floor and Area tables into lookups by ID first, then resolves the references in
 * each level row to make its Layout. Rows pairs the fields with their headings, and ReadCell and
 * ReadStack take the short notations apart.
 */
using System.Globalization;
using Pelunor.Content.Levels;
using Pelunor.Content.Tables;

namespace Pelunor.Content.Tests.Levels;

/// <summary>A row of a committed level table, read back from its text as the game would.</summary>
internal sealed record LevelRow(int Level, int Part, int TotalNum, float Scale, int Seconds, Board Board)
{
    public static List<LevelRow> Load(string table)
    {
        var floors = Rows("Floor").ToDictionary(row => row["ID"], row => Array.ConvertAll(row["BlockPos"].Split(','), ReadCell));
        var areas = Rows("Area").ToDictionary(row => row["ID"], row => Array.ConvertAll(row["BlockData"].Split('|'), ReadStack));
        // ID 0 means no stacks. Without this entry, a row that refers to it would fail in the
        // lookup.
        areas["0"] = [];
        // Scale is read with the invariant culture, so 1.1 means the same on a machine with
        // decimal commas. A table without a CountDownTime column gets 0 seconds.
        return Rows(table).ConvertAll(row => new LevelRow(
            int.Parse(row["Level"]),
            int.Parse(row["Chapter"]),
            int.Parse(row["TotalNum"]),
            float.Parse(row["Scale"], CultureInfo.InvariantCulture),
            int.Parse(row.GetValueOrDefault("CountDownTime", "0")),
            new Board(
                $"{table} {row["ID"]}",
                new Layout([.. row["FloorData"].Split(',').Select(id => floors[id])], areas[row["AreaData"]]),
                int.Parse(row["IconTypeNum"]))));
    }

    /// <summary>
    /// Makes a failed assertion name the table and the row's ID.
    /// </summary>
    public override string ToString() => Board.Name;

    private static List<Dictionary<string, string>> Rows(string table)
    {
        var rows = Csv.Parse(File.ReadAllText(TablesBuilder.SourceOf(table)));
        // The first row holds the headings. Fields are matched to them by position, and a repeated
        // heading would throw.
        return rows[1..].ConvertAll(row => rows[0].Zip(row).ToDictionary(pair => pair.First.Text, pair => pair.Second.Text));
    }

    private static Cell ReadCell(string text) => new(int.Parse(text.Split('-')[0]), int.Parse(text.Split('-')[1]));

    private static BottomStack ReadStack(string text)
    {
        var fields = text.Split(',');
        // The text stores one less than BottomStack takes: "9-4,2,1" gives a stack at 9-4 with 3.
        return new BottomStack(ReadCell(fields[0]), int.Parse(fields[1]) + 1, (Spread)int.Parse(fields[2]));
    }
}
