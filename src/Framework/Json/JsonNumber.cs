using System.Globalization;

namespace Pelunor.Framework.Json;

/// <summary>A number as read from text, in the narrowest kind that holds it.</summary>
internal readonly record struct JsonNumber(JsonToken Kind, Int128 Whole = default, double Fraction = 0)
{
    public object Value => Kind switch
    {
        JsonToken.Int => (int)Whole,
        JsonToken.Long when Whole > long.MaxValue => (ulong)Whole,
        JsonToken.Long => (long)Whole,
        JsonToken.Float => (float)Fraction,
        _ => (object)Fraction,
    };

    /// <summary>A text that fits no kind reads as 0.</summary>
    public static JsonNumber Parse(ReadOnlySpan<char> text) => Fit(text) ?? new(JsonToken.Int);

    /// <summary>The narrowest kind that holds the text; none when no kind does, as with 1e400.</summary>
    public static JsonNumber? Fit(ReadOnlySpan<char> text)
    {
        var culture = CultureInfo.InvariantCulture;
        if (long.TryParse(text, NumberStyles.Integer, culture, out var whole))
            return new(whole is >= int.MinValue and <= int.MaxValue ? JsonToken.Int : JsonToken.Long, whole);
        if (!text.ContainsAny('.', 'e', 'E'))
            return ulong.TryParse(text, culture, out var unsigned) ? new(JsonToken.Long, unsigned) : null;
        if (float.TryParse(text, NumberStyles.Float, culture, out var single) && float.IsFinite(single))
            return new(JsonToken.Float, Fraction: single);
        if (double.TryParse(text, NumberStyles.Float, culture, out var wide) && double.IsFinite(wide))
            return new(JsonToken.Double, Fraction: wide);
        return null;
    }

    public JToken ToToken() => Kind switch
    {
        JsonToken.Int => new JInt((int)Whole),
        JsonToken.Long when Whole > long.MaxValue => throw new InvalidCastException($"{Whole} is too large for a document."),
        JsonToken.Long => new JLong((long)Whole),
        JsonToken.Float => new JFloat((float)Fraction),
        _ => new JDouble(Fraction),
    };
}
