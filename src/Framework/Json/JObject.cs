using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Pelunor.Framework.Json;

/// <summary>Members by name, in the order in which the names were first stored.</summary>
public sealed class JObject : JCollection, IToJson
{
    private readonly OrderedDictionary<string, JToken> _members = [];

    public override JType Type => JType.Object;

    public override int Count => _members.Count;

    public IReadOnlyCollection<string> Keys => _members.Keys;

    /// <summary>Each token with the name it has here; its own <see cref="JToken.Name"/> may be that of another holder.</summary>
    public IEnumerable<KeyValuePair<string, JToken>> Members => _members;

    [AllowNull]
    public override JToken this[string name]
    {
        get => _members.TryGetValue(name, out var member) ? member : new JNone(name);
        set
        {
            value ??= new JNull();
            value.Name = name;
            _members[name] = value;
        }
    }

    [AllowNull]
    public override JToken this[int index]
    {
        get => this[index.ToString(CultureInfo.InvariantCulture)];
        set => this[index.ToString(CultureInfo.InvariantCulture)] = value;
    }

    public static explicit operator JObject?(string text) => Parse(text);

    /// <summary>The object of a text, or null when the text holds something else.</summary>
    /// <exception cref="JsonException">The text is malformed.</exception>
    public static new JObject? Parse(string text) => JToken.Parse(text) as JObject;

    /// <summary>The object of a text, or a new empty one.</summary>
    public static JObject OptParse(string? text) => OptParse(text, null) ?? [];

    [return: NotNullIfNotNull(nameof(def))]
    public static JObject? OptParse(string? text, JObject? def) => JToken.OptParse(text, null) as JObject ?? def;

    public bool Has(string name) => _members.ContainsKey(name);

    public void Add(string name, JToken? value) => this[name] = value;

    public void Remove(string name) => _members.Remove(name);

    public void Clear() => _members.Clear();

    /// <summary>Merges copies of another object's members into this one, at every depth.</summary>
    public JObject Merge(JObject other)
    {
        if (ReferenceEquals(other, this))
            return this;
        foreach (var (name, member) in other._members)
            this[name] = Merged(_members.GetValueOrDefault(name), member);
        return this;
    }

    public override JObject Copy() => new JObject().Merge(this);

    public JObject ToJson() => this;

    public override IEnumerator<JToken> GetEnumerator() => _members.Values.GetEnumerator();

    public override void Write(JsonWriter writer)
    {
        writer.WriteObjectStart();
        foreach (var (name, member) in _members)
        {
            writer.WritePropertyName(name);
            member.Write(writer);
        }

        writer.WriteObjectEnd();
    }
}
