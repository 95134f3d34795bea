using Pelunor.Framework.Json;

namespace Pelunor.Kit.Mapping;

public delegate void ExporterFunc(object obj, JsonWriter writer);

public delegate void ExporterFunc<in T>(T obj, JsonWriter writer);

public delegate object? ImporterFunc(object input);

public delegate TValue ImporterFunc<in TJson, out TValue>(TJson input);

/// <summary>Turns objects into JSON text and back, by their public properties and fields. Any thread may call it.</summary>
public static class JsonMapper
{
    private static readonly Lock WriterLock = new();
    private static JsonWriter? _idleWriter;

    public static string ToJson(object obj, bool pretty = false)
    {
        ArgumentNullException.ThrowIfNull(obj);
        lock (WriterLock)
        {
            // Taken out while in use, so that an exporter which calls back here does not wipe the text so far.
            var writer = _idleWriter ?? new JsonWriter();
            _idleWriter = null;
            writer.Reset();
            writer.PrettyPrint = pretty;
            ToJson(obj, writer);
            _idleWriter = writer;
            return writer.ToString();
        }
    }

    /// <summary>Appends to what the writer holds.</summary>
    public static void ToJson(object? obj, JsonWriter writer) => Exporter.WriteValue(obj, writer, depth: 0);

    public static T? ToObject<T>(string json) => ToObject<T>(new JsonReader(json));

    public static T? ToObject<T>(TextReader reader) => ToObject<T>(new JsonReader(reader));

    public static T? ToObject<T>(JsonReader reader) => Importer.ReadValue(typeof(T), reader) is { } value ? (T)value : default;

    public static object? ToObject(Type type, string json) => Importer.ReadValue(type, new JsonReader(json));

    /// <summary>Serves exactly this type, and never a list, a dictionary or a value that JSON has a form for.</summary>
    public static void RegisterExporter<T>(ExporterFunc<T> exporter) =>
        Exporter.Custom[typeof(T)] = (obj, writer) => exporter((T)obj, writer);

    public static void RegisterImporter<TJson, TValue>(ImporterFunc<TJson, TValue> importer) =>
        Importer.Custom[(typeof(TJson), typeof(TValue))] = input => importer((TJson)input);

    public static void UnregisterExporters() => Exporter.Custom.Clear();

    public static void UnregisterImporters() => Importer.Custom.Clear();
}
