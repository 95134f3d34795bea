/*
 * Lets plain values stand where a token is expected, and lets tokens be cast back. Each non-null
 * number keeps its width by choosing the matching class, while nullable values go through Create.
 * On the way back, casts to plain types use the As reads and casts to nullable types the Get
 * reads.
 */
namespace Pelunor.Framework.Json;

// Plain values become tokens by themselves; the way back can fail, so it takes a cast.
public abstract partial class JToken
{
    public static implicit operator JToken(bool value) => new JBool(value);

    /// <summary>
    /// The argument's type matters for later comparisons: 1 becomes a JInt and 1L a JLong, and
    /// those two are not equal.
    /// </summary>
    public static implicit operator JToken(int value) => new JInt(value);

    public static implicit operator JToken(long value) => new JLong(value);

    public static implicit operator JToken(float value) => new JFloat(value);

    public static implicit operator JToken(double value) => new JDouble(value);

    /// <summary>
    /// A null text becomes a JNull, not a JString holding null, so it equals other JSON nulls.
    /// </summary>
    public static implicit operator JToken(string? value) => value is null ? new JNull() : new JString(value);

    public static implicit operator JToken(bool? value) => Create(value);

    public static implicit operator JToken(int? value) => Create(value);

    public static implicit operator JToken(long? value) => Create(value);

    public static implicit operator JToken(float? value) => Create(value);

    public static implicit operator JToken(double? value) => Create(value);

    public static explicit operator bool(JToken token) => token.AsBool();

    public static explicit operator int(JToken token) => token.AsInt();

    public static explicit operator long(JToken token) => token.AsLong();

    public static explicit operator float(JToken token) => token.AsFloat();

    public static explicit operator double(JToken token) => token.AsDouble();

    /// <summary>
    /// A JString that holds null comes back as null here.
    /// </summary>
    public static explicit operator string(JToken token) => token.AsString();

    public static explicit operator bool?(JToken token) => token.GetBool();

    public static explicit operator int?(JToken token) => token.GetInt();

    public static explicit operator long?(JToken token) => token.GetLong();

    public static explicit operator float?(JToken token) => token.GetFloat();

    public static explicit operator double?(JToken token) => token.GetDouble();
}
