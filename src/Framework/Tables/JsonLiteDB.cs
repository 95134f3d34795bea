using Pelunor.Framework.Json;

namespace Pelunor.Framework.Tables;

/// <summary>The game's read-only data: named tables, each {"Columes": names, "Values": rows}.</summary>
public sealed class JsonLiteDB
{
    private Dictionary<string, Table> _tables = [];

    public Table? this[string name] => _tables.GetValueOrDefault(name);

    public void Load(string text) => Load(JObject.Parse(text) ?? throw new JsonException("The tables are not a JSON object"));

    /// <summary>Replaces all tables. After a failure there are none.</summary>
    public void Load(JObject json)
    {
        Reset();
        _tables = json.Members.ToDictionary(member => member.Key, member => new Table(member.Value.AsObject()));
    }

    public void Reset() => _tables.Clear();
}
