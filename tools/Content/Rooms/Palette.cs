using System.Globalization;
using System.Text.RegularExpressions;
using Pelunor.Content.Tables;

namespace Pelunor.Content.Rooms;

/// <summary>The colours of one option of an item. Its number is that of the text that names it.</summary>
public sealed partial record Palette(int Number, string Name, IReadOnlyDictionary<string, string> Colors)
{
    private const int FirstColorColumn = 2;

    /// <summary>The colour on the option's button.</summary>
    public string Swatch => Colors["main"];

    /// <summary>The palettes of a table by name. The header names the roles that a drawing can ask for.</summary>
    public static Dictionary<string, Palette> Parse(string table)
    {
        var rows = Csv.Parse(table).Select(row => row.Select(cell => cell.Text).ToList()).ToList();
        return rows.Skip(1).Select(Read).ToDictionary(palette => palette.Name);

        Palette Read(List<string> row) => new(
            int.Parse(row[0], CultureInfo.InvariantCulture),
            row[1],
            rows[0].Zip(row).Skip(FirstColorColumn).ToDictionary(cell => cell.First.ToLowerInvariant(), cell => cell.Second));
    }

    /// <summary>Replaces each <c>var(--role)</c> of a picture with the palette's colour.</summary>
    public static string Paint(string picture, Palette? palette) => Variable().Replace(picture, match =>
        palette?.Colors.GetValueOrDefault(match.Groups[1].Value)
        ?? throw new InvalidDataException($"There is no colour for {match.Value}."));

    [GeneratedRegex(@"var\(--(\w+)\)")]
    private static partial Regex Variable();
}
