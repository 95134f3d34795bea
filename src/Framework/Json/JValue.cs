/*
 * Gives scalar tokens a common Value and text form, and wraps plain C# values in the matching
 * token class wherever a JValue is wanted.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pelunor.Framework.Json;

/// <summary>A scalar: a bool, a number or a text. It never changes.</summary>
public abstract class JValue : JToken
{
    public abstract object? Value { get; }

    public static implicit operator JValue(bool value) => new JBool(value);

    public static implicit operator JValue(int value) => new JInt(value);

    public static implicit operator JValue(long value) => new JLong(value);

    public static implicit operator JValue(float value) => new JFloat(value);

    public static implicit operator JValue(double value) => new JDouble(value);

    /// <summary>
    /// A null text still makes a JString, whereas JToken.Create(null) makes a JNull.
    /// </summary>
    public static implicit operator JValue(string? value) => new JString(value);

    /// <summary>
    /// The default goes unused, since every scalar has a text.
    /// </summary>
    [return: NotNullIfNotNull(nameof(def))]
    public override string? OptString(string? def) => ToString();

    /// <summary>
    /// Taken straight from Value, because JsonWriter refuses a scalar outside a collection.
    /// </summary>
    public override string ToString() => Value?.ToString() ?? "";
}
