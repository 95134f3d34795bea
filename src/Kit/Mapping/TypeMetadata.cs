using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Pelunor.Framework.Json;

namespace Pelunor.Kit.Mapping;

/// <summary>What the mapper knows of a type, worked out once.</summary>
internal sealed class TypeMetadata
{
    private const string IndexerName = "Item";
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    private static readonly ConcurrentDictionary<Type, TypeMetadata> Cache = [];

    private readonly Type _type;

    private TypeMetadata(Type type)
    {
        _type = type;
        IsList = type.IsAssignableTo(typeof(IList));
        IsDictionary = type.IsAssignableTo(typeof(IDictionary));

        var properties = Visible(type.GetProperties(PublicInstance));
        Members =
        [
            .. properties
                .Where(property => property.Name != IndexerName && property.GetIndexParameters() is [])
                .Select(property => new PropertyMetadata(property))
                .Concat(Visible(type.GetFields(PublicInstance)).Select(field => new PropertyMetadata(field)))
                .DistinctBy(member => member.Name),
        ];
        MembersByName = Members.ToDictionary(member => member.Name);

        var indexer = properties.LastOrDefault(property =>
            property.Name == IndexerName && property.GetIndexParameters() is [var index]
            && (IsDictionary || index.ParameterType == typeof(int)));
        ElementType = type.GetElementType() ?? indexer?.PropertyType ?? typeof(object);
        KeyType = indexer?.GetIndexParameters()[0].ParameterType ?? typeof(string);
    }

    public bool IsList { get; }

    public bool IsDictionary { get; }

    public Type ElementType { get; }

    public Type KeyType { get; }

    /// <summary>Properties, then fields, each in the order of their declaration.</summary>
    public PropertyMetadata[] Members { get; }

    public Dictionary<string, PropertyMetadata> MembersByName { get; }

    public static TypeMetadata Of(Type type) => Cache.GetOrAdd(type, static type => new TypeMetadata(type));

    public object Construct()
    {
        try
        {
            return Activator.CreateInstance(_type, PublicInstance | BindingFlags.DoNotWrapExceptions, null, null, null)!;
        }
        catch (MemberAccessException exception)
        {
            throw new JsonException($"Type {_type} can't be constructed without arguments", exception);
        }
    }

    private static T[] Visible<T>(T[] members)
        where T : MemberInfo => Array.FindAll(members, member => !Attribute.IsDefined(member, typeof(JsonIgnoreAttribute)));
}
