using System.Buffers;
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Unicode;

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
    public static JToken? ParseStrict(string text) => ParseStrict(text, notUtf8At: -1);

    /// <summary>Like <see cref="ParseStrict(string)"/>, of UTF-8 bytes: those that are not UTF-8 are an error too.</summary>
    /// <exception cref="JsonException">The text is malformed, is not strict JSON, or is not UTF-8.</exception>
    public static JToken? ParseStrict(ReadOnlySpan<byte> utf8)
    {
        if (utf8.StartsWith("\uFEFF"u8))
            utf8 = utf8[3..];
        var decoded = new char[utf8.Length];
        if (Utf8.ToUtf16(utf8, decoded, out _, out var valid, replaceInvalidSequences: false) == OperationStatus.Done)
            return ParseStrict(new string(decoded, 0, valid), notUtf8At: -1);

        // The text goes on past the first fault, as the standard's replacement character, so that the fault can be placed.
        return ParseStrict(Encoding.UTF8.GetString(utf8), notUtf8At: valid);
    }

    private static JToken? ParseStrict(string text, int notUtf8At) => TreeBuilder.Build(
        new JsonReader(text) { AllowComments = false, AllowSingleQuotedStrings = false, IsStrict = true, NotUtf8At = notUtf8At },
        isStrict: true);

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
