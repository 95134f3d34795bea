/*
 * Writes an object graph as JSON by recursion through WriteValue, which handles common scalars
 * itself and hands lists, dictionaries and the rest to their own methods. WriteOther tries a
 * custom exporter, then a built-in one, then the enum's number, and last the object's members.
 * Each nested value is written at depth + 1, which bounds the recursion.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.CompilerServices;
using Pelunor.Engine;
using Pelunor.Framework.Json;

namespace Pelunor.Kit.Mapping;

/// <summary>The writing half of the <see cref="JsonMapper"/>.</summary>
internal static class Exporter
{
    /// <summary>
    /// The root is at 0, so depth 100 is still written and 101 throws. A cycle of references thus
    /// ends in an exception.
    /// </summary>
    private const int MaxNestingDepth = 100;

    private static readonly Dictionary<Type, ExporterFunc> BuiltIn = new()
    {
        [typeof(byte)] = (obj, writer) => writer.Write((byte)obj),
        [typeof(char)] = (obj, writer) => writer.Write(obj.ToString()),
        [typeof(DateTime)] = (obj, writer) => writer.Write(((DateTime)obj).ToString(CultureInfo.InvariantCulture)),
        [typeof(decimal)] = (obj, writer) => writer.Write((decimal)obj),
        [typeof(sbyte)] = (obj, writer) => writer.Write((sbyte)obj),
        [typeof(short)] = (obj, writer) => writer.Write((short)obj),
        [typeof(ushort)] = (obj, writer) => writer.Write((ushort)obj),
        [typeof(uint)] = (obj, writer) => writer.Write((ulong)(uint)obj),
        [typeof(ulong)] = (obj, writer) => writer.Write((ulong)obj),
    };

    static Exporter() => Runtime.OnReset(Custom.Clear);

    /// <summary>
    /// Consulted only for types that WriteValue's switch leaves over: an exporter for string, int
    /// or a list type is not reached, while one for byte or an enum replaces the default.
    /// </summary>
    public static ConcurrentDictionary<Type, ExporterFunc> Custom { get; } = [];

    public static void WriteValue(object? obj, JsonWriter writer, int depth)
    {
        // A custom exporter that calls the mapper counts from 0 again, so only the stack reveals a cycle through it.
        if (depth > MaxNestingDepth || (depth == 0 && !RuntimeHelpers.TryEnsureSufficientExecutionStack()))
            throw new JsonException($"Max allowed object depth reached while trying to export from type {obj?.GetType()}");

        // A boxed nullable arrives as null or as its plain value, so nullable types need no case
        // of their own.
        switch (obj)
        {
            case null or string:
                writer.Write((string?)obj);
                break;
            case float number:
                writer.Write(number);
                break;
            case double number:
                writer.Write(number);
                break;
            case int number:
                writer.Write(number);
                break;
            case bool flag:
                writer.Write(flag);
                break;
            case long number:
                writer.Write(number);
                break;
            case IList list:
                WriteList(list, writer, depth);
                break;
            case IDictionary dictionary:
                WriteDictionary(dictionary, writer, depth);
                break;
            default:
                WriteOther(obj, writer, depth);
                break;
        }
    }

    private static void WriteList(IList list, JsonWriter writer, int depth)
    {
        writer.WriteArrayStart();
        foreach (var element in list)
            WriteValue(element, writer, depth + 1);
        writer.WriteArrayEnd();
    }

    private static void WriteDictionary(IDictionary dictionary, JsonWriter writer, int depth)
    {
        writer.WriteObjectStart();
        foreach (DictionaryEntry entry in dictionary)
        {
            // The invariant culture keeps a key such as 1.5 from becoming 1,5, and lets the
            // importer parse it back.
            writer.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
            WriteValue(entry.Value, writer, depth + 1);
        }

        writer.WriteObjectEnd();
    }

    private static void WriteOther(object obj, JsonWriter writer, int depth)
    {
        // The lookup takes the exact runtime type, so an exporter for a base class does not serve
        // derived ones. Enums are written as numbers; those based on ulong go separately because
        // ToInt64 would overflow above long.MaxValue.
        var type = obj.GetType();
        if (Custom.TryGetValue(type, out var exporter) || BuiltIn.TryGetValue(type, out exporter))
            exporter(obj, writer);
        else if (obj is not Enum choice)
            WriteMembers(obj, writer, depth);
        else if (choice.GetTypeCode() == TypeCode.UInt64)
            writer.Write(Convert.ToUInt64(choice));
        else
            writer.Write(Convert.ToInt64(choice));
    }

    private static void WriteMembers(object obj, JsonWriter writer, int depth)
    {
        writer.WriteObjectStart();
        foreach (var member in TypeMetadata.Of(obj.GetType()).Members)
        {
            // A member without a getter is skipped before its name is written, since a name must
            // be followed by a value.
            if (member.Get is null)
                continue;
            writer.WritePropertyName(member.Name);
            WriteValue(member.Get(obj), writer, depth + 1);
        }

        writer.WriteObjectEnd();
    }
}
