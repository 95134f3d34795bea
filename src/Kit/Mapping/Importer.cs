/*
 * Builds an object of a requested type from a reader's tokens. ReadValue advances the reader
 * first, while ReadCurrent works on the token already read; arrays and objects recurse through
 * these two and consume input up to their own closing token. ReadScalar tries the value as it is,
 * then custom importers, built-in conversions, enums and implicit operators. TypeMetadata supplies
 * the members and the element and key types.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Pelunor.Engine;
using Pelunor.Framework.Json;

namespace Pelunor.Kit.Mapping;

/// <summary>The reading half of the <see cref="JsonMapper"/>. The reader's depth limit bounds its recursion.</summary>
internal static class Importer
{
    /// <summary>
    /// Pairs left to Convert.ChangeType, which checks ranges: 300 for a byte throws an
    /// OverflowException. A pair not listed here goes on to the later steps of ReadScalar.
    /// </summary>
    private static readonly HashSet<(Type From, Type To)> BuiltIn =
    [
        (typeof(int), typeof(byte)), (typeof(int), typeof(ulong)), (typeof(int), typeof(long)),
        (typeof(int), typeof(sbyte)), (typeof(int), typeof(short)), (typeof(int), typeof(ushort)),
        (typeof(int), typeof(uint)), (typeof(int), typeof(float)), (typeof(int), typeof(double)),
        (typeof(double), typeof(decimal)), (typeof(long), typeof(uint)),
        (typeof(string), typeof(char)), (typeof(string), typeof(DateTime)),
    ];

    /// <summary>
    /// A null result is cached too, so a pair without an operator is not searched by reflection
    /// again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type From, Type To), MethodInfo?> ImplicitConversions = [];

    static Importer() => Runtime.OnReset(Custom.Clear);

    public static ConcurrentDictionary<(Type From, Type To), ImporterFunc> Custom { get; } = [];

    /// <summary>
    /// The end of input gives null, just as a JSON null does for a type that allows it.
    /// </summary>
    public static object? ReadValue(Type type, JsonReader reader) => reader.Read() ? ReadCurrent(type, reader) : null;

    private static object? ReadCurrent(Type type, JsonReader reader) => reader.Token switch
    {
        JsonToken.ArrayStart => ReadArray(type, reader),
        JsonToken.ObjectStart => ReadObject(type, reader),
        JsonToken.Null when type.IsValueType && Unwrapped(type) == type =>
            throw new JsonException($"Can't assign null to an Instance of type {type}"),
        not JsonToken.PropertyName when reader.Value is { } value => ReadScalar(type, value),
        _ => null,
    };

    /// <summary>
    /// Turns int? into int and leaves other types alone, so an unchanged result for a value type
    /// means that it can't hold null.
    /// </summary>
    private static Type Unwrapped(Type type) => Nullable.GetUnderlyingType(type) ?? type;

    private static object? ReadScalar(Type type, object value)
    {
        // This comes first, so a custom importer is not asked when the value already fits, and a
        // target of type object keeps the reader's own type.
        if (type.IsInstanceOfType(value))
            return value;

        // The route holds the underlying type, so an importer registered for DateTime also serves
        // DateTime?.
        var route = (From: value.GetType(), To: Unwrapped(type));
        if (Custom.TryGetValue(route, out var importer))
            return importer(value);
        if (BuiltIn.Contains(route))
            return Convert.ChangeType(value, route.To, CultureInfo.InvariantCulture);
        // Takes the numbers that the exporter writes, also those without a named member. A string
        // makes ToObject throw.
        if (route.To.IsEnum)
            return Enum.ToObject(route.To, value);
        // The flag lets an operator's own exception through without a TargetInvocationException
        // around it.
        if (ImplicitConversions.GetOrAdd(route, FindImplicitConversion) is { } conversion)
            return conversion.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [value], null);
        throw new JsonException(
            string.Create(CultureInfo.InvariantCulture, $"Can't assign value '{value}' (type {route.From}) to type {type}"));
    }

    private static MethodInfo? FindImplicitConversion((Type From, Type To) route) =>
        route.To.GetMethods(BindingFlags.Public | BindingFlags.Static).FirstOrDefault(method =>
            method.Name == "op_Implicit" && method.ReturnType == route.To
            && method.GetParameters()[0].ParameterType == route.From);

    private static IList ReadArray(Type type, JsonReader reader)
    {
        var metadata = TypeMetadata.Of(type);
        if (!metadata.IsList)
            throw new JsonException($"Type {type} can't act as an array");

        // An array's length is known only at its closing token, so its elements gather in a list
        // and are copied afterwards.
        var list = type.IsArray ? new List<object?>() : (IList)metadata.Construct();
        // The loop has already read the element's first token, hence ReadCurrent; ReadValue would
        // step past it.
        while (reader.Read() && reader.Token != JsonToken.ArrayEnd)
            list.Add(ReadCurrent(metadata.ElementType, reader));
        if (!type.IsArray)
            return list;

        var array = Array.CreateInstance(metadata.ElementType, list.Count);
        for (var i = 0; i < list.Count; i++)
            array.SetValue(list[i], i);
        return array;
    }

    private static object ReadObject(Type type, JsonReader reader)
    {
        var metadata = TypeMetadata.Of(Unwrapped(type));
        var instance = metadata.Construct();
        while (reader.Read() && reader.Token != JsonToken.ObjectEnd)
        {
            // Each branch must consume the whole value or throw, so that the next token is again a
            // name or the object's end.
            var name = (string)reader.Value!;
            if (metadata.MembersByName.TryGetValue(name, out var member))
            {
                // The value is read even if the member has no setter, because the reader has to
                // move past it.
                var value = ReadValue(member.Type, reader);
                member.Set?.Invoke(instance, value);
            }
            else if (metadata.IsDictionary)
            {
                ((IDictionary)instance).Add(ParseKey(metadata.KeyType, name), ReadValue(metadata.ElementType, reader));
            }
            else if (reader.SkipNonMembers)
            {
                SkipValue(reader);
            }
            else
            {
                throw new JsonException($"The type {type} doesn't have the property '{name}'");
            }
        }

        return instance;
    }

    /// <summary>
    /// Reverses the exporter's key text: enums by name, other types in the invariant culture. A
    /// name that does not parse throws.
    /// </summary>
    private static object ParseKey(Type type, string name) =>
        type.IsEnum ? Enum.Parse(type, name) : Convert.ChangeType(name, type, CultureInfo.InvariantCulture);

    private static void SkipValue(JsonReader reader)
    {
        // For [1,[2]] the count runs 1, 1, 2, 2, 1, 0 and stops at the outer bracket. A scalar
        // leaves it at 0, so one token is enough.
        var open = 0;
        while (reader.Read())
        {
            if (reader.Token is JsonToken.ArrayStart or JsonToken.ObjectStart)
                open++;
            else if (reader.Token is JsonToken.ArrayEnd or JsonToken.ObjectEnd)
                open--;
            if (open == 0)
                return;
        }
    }
}
