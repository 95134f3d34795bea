using System.Text;

namespace Pelunor.Content.Tables;

/// <summary>One cell of a table's source. Quotes mark a text, even one that looks like a number.</summary>
public readonly record struct CsvCell(string Text, bool IsQuoted);

/// <summary>Reads and writes comma-separated rows. Inside quotes, a doubled quote stands for one.</summary>
public static class Csv
{
    /// <summary>The rows of a text, without its blank lines.</summary>
    public static List<List<CsvCell>> Parse(string text)
    {
        var rows = new List<List<CsvCell>>();
        var row = new List<CsvCell>();
        var cell = new StringBuilder();
        var (inQuotes, isQuoted) = (false, false);
        var previous = '\n';
        foreach (var symbol in text.ReplaceLineEndings("\n") + "\n")
        {
            if (symbol == '"')
            {
                if (!inQuotes && previous == '"')
                    cell.Append('"');
                (inQuotes, isQuoted) = (!inQuotes, true);
            }
            else if (inQuotes || symbol is not (',' or '\n'))
            {
                cell.Append(symbol);
            }
            else if (symbol == ',' || previous != '\n')
            {
                row.Add(new CsvCell(cell.ToString(), isQuoted));
                cell.Clear();
                isQuoted = false;
                if (symbol == '\n')
                {
                    rows.Add(row);
                    row = [];
                }
            }

            previous = symbol;
        }

        return inQuotes ? throw new InvalidDataException($"Row {rows.Count + 1} has a quote that is never closed.") : rows;
    }

    /// <summary>One line, with its texts quoted.</summary>
    public static string Line(params object[] cells) => string.Join(',', cells.Select(Format));

    private static string Format(object cell) =>
        cell is string text ? $"\"{text.Replace("\"", "\"\"")}\"" : FormattableString.Invariant($"{cell}");
}
