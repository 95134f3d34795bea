using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Pelunor.Framework.Json;

/// <summary>A value of a JSON document. Tokens are shared by reference, and a missing member is a <see cref="JNone"/>.</summary>
public abstract partial class JToken
{
    /// <summary>The name under which the token was last stored or looked up. It serves error messages.</summary>
    public string? Name { get; set; }

    public abstract JType Type { get; }

    public virtual int Count => throw WrongKind("Count");

    public bool IsNone => Is(JType.None);

    public bool IsNull => Is(JType.Null);

    public bool IsBool => Is(JType.Bool);

    public bool IsNumber => Is(JType.Number);

    public bool IsString => Is(JType.String);

    public bool IsObject => Is(JType.Object);

    public bool IsArray => Is(JType.Array);

    /// <summary>Neither missing nor null.</summary>
    public bool IsValid => !IsNone && !IsNull;

    public bool IsValue => this is JValue;

    [AllowNull]
    public virtual JToken this[int index]
    {
        get => throw WrongKind("Get[int]");
        set => throw WrongKind("Set[int]");
    }

    [AllowNull]
    public virtual JToken this[string name]
    {
        get => throw WrongKind("Get[string]");
        set => throw WrongKind("Set[string]");
    }

    public static bool operator ==(JToken? left, JToken? right) =>
        ReferenceEquals(left, right) || (left is not null && left.Equals(right));

    public static bool operator !=(JToken? left, JToken? right) => !(left == right);

    /// <summary>The first value of a text, or null when it holds none.</summary>
    /// <exception cref="JsonException">The text is malformed.</exception>
    public static JToken? Parse(string text) => TreeBuilder.Build(new JsonReader(text));

    /// <summary>
    /// The value of a text that is JSON as the standard writes it, for files that people edit: a comment, a single quote,
    /// a name given twice in one object or anything after the value is an error, not something to pass over.
    /// </summary>
    /// <exception cref="JsonException">The text is malformed, or is not strict JSON.</exception>
    public static JToken? ParseStrict(string text) =>
        TreeBuilder.Build(new JsonReader(text) { AllowComments = false, AllowSingleQuotedStrings = false }, isStrict: true);

    /// <summary>Like <see cref="Parse"/>, with a fallback in place of any error.</summary>
    public static JToken? OptParse(string? text, JToken? def)
    {
        try
        {
            return text is null ? def : Parse(text);
        }
        catch (Exception exception) when (exception is JsonException or InvalidCastException)
        {
            return def;
        }
    }

    /// <summary>The token for a plain value; a sequence becomes an array.</summary>
    public static JToken Create(object? value) => value switch
    {
        null => new JNull(),
        JToken token => token,
        string text => new JString(text),
        bool flag => new JBool(flag),
        int number => new JInt(number),
        long number => new JLong(number),
        float number => new JFloat(number),
        double number => new JDouble(number),
        IEnumerable items and not IDictionary => new JArray(items),
        _ => throw new JInvalidTypeException($"Can not cast from {value.GetType().Name} to {nameof(JToken)}!"),
    };

    public bool Is(JType type) => Type == type;

    /// <summary>Follows a dotted path such as "list.1.name".</summary>
    public virtual JToken Get(string path) => new JNone(path);

    /// <summary>A deep copy that shares no token with this one.</summary>
    public abstract JToken Copy();

    public abstract void Write(JsonWriter writer);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => base.GetHashCode();

    /// <summary>The compact JSON text of a collection; the plain text of a scalar.</summary>
    public override string ToString() => ToText(pretty: false);

    /// <summary>The indented JSON text of a collection.</summary>
    public string ToFormatString() => ToText(pretty: true);

    private protected JInvalidTypeException WrongKind(string operation) =>
        new($"Try to do {operation}() on {Type} token! (name=\"{Name}\")");

    private string ToText(bool pretty)
    {
        using var text = new PooledTextWriter();
        Write(new JsonWriter(text) { PrettyPrint = pretty });
        return text.ToString();
    }
}
