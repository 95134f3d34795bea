/*
 * Wraps one unchanging bool as a JSON value that compares by content.
 */
namespace Pelunor.Framework.Json;

/// <summary>True or false.</summary>
public sealed class JBool(bool value) : JValue
{
    public override JType Type => JType.Bool;

    public override object Value => value;

    public override bool? GetBool() => value;

    public override JToken Copy() => new JBool(value);

    public override void Write(JsonWriter writer) => writer.Write(value);

    /// <summary>
    /// Only another JBool can match, so the text "true" is not equal to true.
    /// </summary>
    public override bool Equals(object? obj) => obj is JBool other && other.GetBool() == value;

    public override int GetHashCode() => value ? 1 : 0;
}
