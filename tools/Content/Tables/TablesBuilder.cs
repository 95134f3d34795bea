using System.Globalization;
using System.Text.RegularExpressions;
using Pelunor.Framework.Json;

namespace Pelunor.Content.Tables;

/// <summary>Gathers the tables' sources into the one asset that the game loads.</summary>
public static partial class TablesBuilder
{
    public static string Output => Path.Combine(Folders.Assets, "Data.json");

    private static string SourceFolder => Path.Combine(Folders.Sources, "Tables");

    public static string SourceOf(string table) => Path.Combine(SourceFolder, table + ".csv");

    public static void Build() => File.WriteAllText(Output, Compose());

    /// <summary>The asset's text, one row to a line so that a change is easy to review.</summary>
    public static string Compose()
    {
        var tables = Directory.GetFiles(SourceFolder, "*.csv")
            .Order(StringComparer.Ordinal)
            .Select(file => Table(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)));
        return $"{{\n{string.Join(",\n", tables)}\n}}\n";
    }

    /// <summary>
    /// One member of the asset. A column holds numbers only if all its cells do, because the game reads a column in one way:
    /// a list that happens to have a single entry must stay a text.
    /// </summary>
    public static string Table(string name, string source)
    {
        var rows = Read(name, source);
        var (header, body) = (rows[0], rows[1..]);
        var isNumeric = header.Select((_, column) => HoldsNumbers(body.Select(row => row[column]))).ToArray();
        var values = body.Select(row => new JArray(row.Select((cell, column) => Value(cell.Text, isNumeric[column]))));
        var columns = new JArray(header.Select(cell => cell.Text));
        return $"\"{name}\":{{\"Columes\":{columns},\"Values\":[\n{string.Join(",\n", values)}\n]}}";
    }

    private static List<List<CsvCell>> Read(string name, string source)
    {
        try
        {
            var rows = Csv.Parse(source);
            if (rows.Count == 0)
                throw new InvalidDataException("There is no header row.");
            var uneven = rows.FindIndex(row => row.Count != rows[0].Count);
            if (uneven >= 0)
                throw new InvalidDataException($"Row {uneven + 1} has {rows[uneven].Count} cells for {rows[0].Count} columns.");
            return rows;
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"{name}.csv: {error.Message}", error);
        }
    }

    private static bool HoldsNumbers(IEnumerable<CsvCell> column)
    {
        var filled = column.Where(cell => cell.IsQuoted || cell.Text.Length > 0).ToList();
        return filled.Count > 0 && filled.All(cell => !cell.IsQuoted && Number().IsMatch(cell.Text));
    }

    private static object? Value(string text, bool isNumber) => text switch
    {
        _ when !isNumber => text,
        "" => null,
        _ when text.Contains('.') => double.Parse(text, CultureInfo.InvariantCulture),
        _ => long.Parse(text, CultureInfo.InvariantCulture),
    };

    [GeneratedRegex(@"^-?(0|[1-9][0-9]*)(\.[0-9]+)?\z")]
    private static partial Regex Number();
}
