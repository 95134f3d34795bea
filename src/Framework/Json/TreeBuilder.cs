namespace Pelunor.Framework.Json;

/// <summary>Builds a document from a reader, which has checked the grammar and the depth.</summary>
internal sealed class TreeBuilder(JsonReader reader)
{
    // Elements gather here until their array closes, so that each array is allocated once, at its final size.
    private readonly List<JToken> _pending = [];

    public static JToken? Build(JsonReader reader) => reader.Read() ? new TreeBuilder(reader).BuildValue() : null;

    private JToken BuildValue() => reader.Token switch
    {
        JsonToken.ObjectStart => BuildObject(),
        JsonToken.ArrayStart => BuildArray(),
        JsonToken.String => new JString(reader.Text),
        JsonToken.Boolean => new JBool(reader.Flag),
        JsonToken.Null => new JNull(),
        _ => reader.Number.ToToken(),
    };

    private JObject BuildObject()
    {
        var result = new JObject();
        while (reader.Read() && reader.Token == JsonToken.PropertyName)
        {
            var name = reader.Text;
            reader.Read();
            result[name] = BuildValue();
        }

        return result;
    }

    private JArray BuildArray()
    {
        var start = _pending.Count;
        while (reader.Read() && reader.Token != JsonToken.ArrayEnd)
            _pending.Add(BuildValue());
        var elements = _pending[start..];
        _pending.RemoveRange(start, elements.Count);
        return JArray.Adopt(elements);
    }
}
