namespace Pelunor.Framework.Json;

/// <summary>Builds a document from a reader, which has checked the grammar and the depth.</summary>
internal sealed class TreeBuilder(JsonReader reader, bool isStrict)
{
    // Elements gather here until their array closes, so that each array is allocated once, at its final size.
    private readonly List<JToken> _pending = [];

    // The names of the objects being built, which only a strict reading keeps, to name a member given twice.
    private readonly List<string>? _path = isStrict ? [] : null;

    /// <param name="isStrict">Whether a name given twice in one object, or anything after the value, is an error.</param>
    public static JToken? Build(JsonReader reader, bool isStrict = false)
    {
        var builder = new TreeBuilder(reader, isStrict);
        if (!builder.Read())
            return isStrict ? throw builder.Located(new JsonException("The text holds no value")) : null;
        var value = builder.BuildValue();
        return !isStrict || reader.EndOfInput ? value : throw builder.Located(new JsonException("Text follows the value"));
    }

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
        while (Read() && reader.Token == JsonToken.PropertyName)
        {
            var name = reader.Text;
            _path?.Add(name);
            Read();
            if (_path != null && result.Has(name))
                throw new JsonException($"\"{string.Join('.', _path)}\" is given twice");
            result[name] = BuildValue();
            _path?.RemoveAt(_path.Count - 1);
        }

        return result;
    }

    private JArray BuildArray()
    {
        var start = _pending.Count;
        while (Read() && reader.Token != JsonToken.ArrayEnd)
            _pending.Add(BuildValue());
        var elements = _pending[start..];
        _pending.RemoveRange(start, elements.Count);
        return JArray.Adopt(elements);
    }

    /// <summary>The next token; a strict reading says where a fault of the text lies.</summary>
    private bool Read()
    {
        try
        {
            return reader.Read();
        }
        catch (JsonException exception) when (_path != null && exception.Place == null)
        {
            throw Located(exception);
        }
    }

    private JsonException Located(JsonException fault) => new(fault.Message, fault)
    {
        Place = _path is [] ? $"at {reader.Where()}" : $"in \"{string.Join('.', _path!)}\" at {reader.Where()}",
    };
}
