/*
 * Turns attribute text into numbers, colours and matrices. Transform hands the arguments of each
 * step to Numbers, which cuts the list and hands each piece to Number, so a bad number at any
 * depth ends in the same FormatException. Numbers are read with the invariant culture, whatever
 * the player's language.
 */
using System.Globalization;
using SkiaSharp;

namespace Pelunor.Engine.Svg;

/// <summary>Reads the values of attributes. Each throws <see cref="FormatException"/> for a bad one.</summary>
internal static class SvgValues
{
    private const float Percent = 100;

    public static float Number(string text)
    {
        // "50%" gives 0.5. The finite check also refuses a number too large for a float, such as
        // 1e99, which parses as infinity.
        var isShare = text.EndsWith('%');
        return float.TryParse(isShare ? text[..^1] : text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && float.IsFinite(number)
            ? number / (isShare ? Percent : 1)
            : throw new FormatException($"\"{text}\" is no number.");
    }

    /// <summary>A list, in which a minus sign or a second point is enough to begin the next number.</summary>
    public static float[] Numbers(ReadOnlySpan<char> text)
    {
        var numbers = new List<float>();
        while ((text = text.TrimStart(" ,\t\r\n")).Length > 0)
        {
            // Taking at least one character moves the loop on even at junk, which Number then
            // refuses. "10-5.5.5" gives 10, -5.5 and 0.5.
            var length = 1;
            while (length < text.Length && Continues(text[..length], text[length]))
                length++;
            numbers.Add(Number(text[..length].ToString()));
            text = text[length..];
        }

        return [.. numbers];
    }

    public static SKColor Color(string text)
    {
        // Only three or six digits reach Skia, whose parser would also take forms with alpha.
        if (text is ['#', _, _, _] or ['#', _, _, _, _, _, _] && SKColor.TryParse(text, out var color))
            return color;
        // FromName doesn't fail for an unknown name, so IsKnownColor has to tell.
        var named = System.Drawing.Color.FromName(text);
        return named.IsKnownColor ? new SKColor((uint)named.ToArgb()) : throw new FormatException($"\"{text}\" is no colour.");
    }

    public static SKMatrix Transform(string? text)
    {
        var matrix = SKMatrix.Identity;
        foreach (var step in text?.Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) ?? [])
        {
            var name = step.Split('(')[0];
            // PreConcat makes the last step listed act first: "translate(10) scale(2)" takes x 3
            // to 16. Trimming the name drops a comma left between steps.
            matrix = matrix.PreConcat((name.Trim(' ', ','), Numbers(step.AsSpan(name.Length).TrimStart('('))) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                ("skewX", [var degrees]) => SKMatrix.CreateSkew(MathF.Tan(float.DegreesToRadians(degrees)), 0),
                ("skewY", [var degrees]) => SKMatrix.CreateSkew(0, MathF.Tan(float.DegreesToRadians(degrees))),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
                _ => throw new FormatException($"\"{text}\" is no transform."),
            });
        }

        return matrix;
    }

    /// <summary>
    /// A sign continues a number only straight after its e, as in 1e-5.
    /// </summary>
    private static bool Continues(ReadOnlySpan<char> number, char next) =>
        char.IsAsciiDigit(next) || next is 'e' or 'E' || number[^1] is 'e' or 'E' || (next == '.' && !number.Contains('.'));
}
