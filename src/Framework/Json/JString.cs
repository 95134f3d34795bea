/*
 * Holds a text, possibly null, and parses it on demand for the Opt reads. The numeric ones share
 * ParseOr, which falls back to the caller's default instead of throwing.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;

namespace Pelunor.Framework.Json;

/// <summary>A text. Its Opt reads parse it, by the same conventions in every culture.</summary>
public sealed class JString(string? value) : JValue
{
    /// <summary>
    /// Lets "1,234.5" read as 1234.5. The whole-number reads use a stricter style, so "1.5" gives
    /// OptInt its default.
    /// </summary>
    private const NumberStyles Fractional = NumberStyles.Float | NumberStyles.AllowThousands;

    public override JType Type => JType.String;

    public override object? Value => value;

    public override string AsString() => value!;

    public override string? GetString() => value;

    [return: NotNullIfNotNull(nameof(def))]
    public override string? OptString(string? def) => value!;

    public override bool OptBool(bool def = false) => bool.TryParse(value, out var parsed) ? parsed : def;

    public override int OptInt(int def = 0) => ParseOr(def, NumberStyles.Integer);

    public override long OptLong(long def = 0) => ParseOr(def, NumberStyles.Integer);

    public override float OptFloat(float def = 0) => ParseOr(def, Fractional);

    public override double OptDouble(double def = 0) => ParseOr(def, Fractional);

    public override JToken Copy() => new JString(value);

    public override void Write(JsonWriter writer) => writer.Write(value);

    public override bool Equals(object? obj) => obj is JString other && other.GetString() == value;

    public override int GetHashCode() => value?.GetHashCode() ?? 0;

    /// <summary>
    /// A null text or a number too large for T gives the default. The finite check also refuses
    /// "NaN" and "Infinity", which parse as floating-point values.
    /// </summary>
    private T ParseOr<T>(T def, NumberStyles styles)
        where T : struct, INumber<T> =>
        T.TryParse(value, styles, CultureInfo.InvariantCulture, out var parsed) && T.IsFinite(parsed) ? parsed : def;
}
