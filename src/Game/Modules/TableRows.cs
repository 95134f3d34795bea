using System.Globalization;
using Pelunor.Framework.Tables;

namespace Pelunor.Game.Modules;

/// <summary>How the modules turn tables into records.</summary>
internal static class TableRows
{
    /// <summary>One record for each row, in table order. A row that can't be read is reported with its table.</summary>
    public static List<T> Rows<T>(this JsonLiteDB db, string table, Func<TableReader, T> read)
    {
        var reader = (db[table] ?? throw new InvalidDataException($"The table {table} is missing.")).GetReader();
        var rows = new List<T>();
        try
        {
            while (reader.Read())
                rows.Add(read(reader));
        }
        catch (Exception exception)
        {
            throw new InvalidDataException($"Row {rows.Count + 1} of the table {table}: {exception.Message}", exception);
        }

        return rows;
    }

    public static int Int(this TableReader row, string column) => row.Cell(column).AsInt();

    public static int OptInt(this TableReader row, string column) => row[column]?.OptInt(0) ?? 0;

    public static string Text(this TableReader row, string column) => row.Cell(column).AsString();

    /// <summary>The entries of a list cell; none for an empty or missing cell.</summary>
    public static T[] List<T>(this TableReader row, string column, Converter<string, T> parse, char separator = ',') =>
        Array.ConvertAll((row[column]?.OptString() ?? "").Split(separator, StringSplitOptions.RemoveEmptyEntries), parse);

    public static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>The row, from 1, that a counter selects in a table that repeats: a remainder of 0 is the last row.</summary>
    public static int Cycle(int counter, int rowCount) => counter % rowCount is > 0 and var row ? row : rowCount;
}
