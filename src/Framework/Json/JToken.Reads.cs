/*
 * Typed access to a token rests on the Get methods. Those for plain types yield null here until a
 * subclass overrides them, while those for token classes cast this same token, so no copy is made.
 * The matching As and Opt methods call Get, so overriding GetInt also changes AsInt, OptInt and
 * both enum reads. Texts are the exception: AsString, GetString and OptString do not call one
 * another here, so each has to be overridden by itself.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pelunor.Framework.Json;

// The typed reads. On a token of the wrong kind As throws, Get yields null and Opt yields the default.
// Opt alone also converts between texts and other scalars.
public abstract partial class JToken
{
    public bool AsBool() => GetBool() ?? throw WrongKind(nameof(AsBool));

    public int AsInt() => GetInt() ?? throw WrongKind(nameof(AsInt));

    public long AsLong() => GetLong() ?? throw WrongKind(nameof(AsLong));

    public float AsFloat() => GetFloat() ?? throw WrongKind(nameof(AsFloat));

    public double AsDouble() => GetDouble() ?? throw WrongKind(nameof(AsDouble));

    public virtual string AsString() => throw WrongKind(nameof(AsString));

    public JValue AsValue() => GetValue() ?? throw WrongKind(nameof(AsValue));

    public JCollection AsCollection() => GetCollection() ?? throw WrongKind(nameof(AsCollection));

    public JArray AsArray() => GetArray() ?? throw WrongKind(nameof(AsArray));

    public JObject AsObject() => GetObject() ?? throw WrongKind(nameof(AsObject));

    /// <summary>
    /// The number is not checked against the members of T: 7 becomes (T)7 even when the named
    /// values stop at 3.
    /// </summary>
    public T AsEnum<T>()
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), AsInt());

    public virtual bool? GetBool() => null;

    public virtual int? GetInt() => null;

    public virtual long? GetLong() => null;

    public virtual float? GetFloat() => null;

    public virtual double? GetDouble() => null;

    public virtual string? GetString() => null;

    public JValue? GetValue() => this as JValue;

    public JCollection? GetCollection() => this as JCollection;

    public JArray? GetArray() => this as JArray;

    public JObject? GetObject() => this as JObject;

    public virtual bool OptBool(bool def = false) => GetBool() ?? def;

    public virtual int OptInt(int def = 0) => GetInt() ?? def;

    public virtual long OptLong(long def = 0) => GetLong() ?? def;

    public virtual float OptFloat(float def = 0) => GetFloat() ?? def;

    public virtual double OptDouble(double def = 0) => GetDouble() ?? def;

    [return: NotNullIfNotNull(nameof(def))]
    public virtual string? OptString(string? def) => def;

    [return: NotNullIfNotNull(nameof(def))]
    public JValue? OptValue(JValue? def) => GetValue() ?? def;

    [return: NotNullIfNotNull(nameof(def))]
    public JCollection? OptCollection(JCollection? def) => GetCollection() ?? def;

    [return: NotNullIfNotNull(nameof(def))]
    public JArray? OptArray(JArray? def) => GetArray() ?? def;

    [return: NotNullIfNotNull(nameof(def))]
    public JObject? OptObject(JObject? def) => GetObject() ?? def;

    /// <summary>
    /// The default goes through int and back. It is converted even when the token holds a number,
    /// so a default outside the int range throws OverflowException either way.
    /// </summary>
    public T OptEnum<T>(T def)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), OptInt(Convert.ToInt32(def)));

    /// <summary>
    /// Passing null shows whether the overload had a text to give; its null becomes "" here.
    /// </summary>
    public string OptString() => OptString(null) ?? "";

    /// <summary>
    /// The fallback is a new array, never an object, and what is added to it does not reach this
    /// token.
    /// </summary>
    public JCollection OptCollection() => GetCollection() ?? new JArray();

    /// <summary>This array, or a new empty one that belongs to no document.</summary>
    public JArray OptArray() => GetArray() ?? [];

    /// <summary>This object, or a new empty one that belongs to no document.</summary>
    public JObject OptObject() => GetObject() ?? [];
}
