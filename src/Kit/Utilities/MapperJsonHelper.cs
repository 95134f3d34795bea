/*
 * Passes JSON calls straight on to JsonMapper, which therefore sets the format for Utility.Json
 * once this helper is installed.
 */
using Pelunor.Kit.Mapping;

namespace Pelunor.Kit.Utilities;

/// <summary>Serves <see cref="Utility.Json"/> with the <see cref="JsonMapper"/>.</summary>
public sealed class MapperJsonHelper : Utility.IJsonHelper
{
    public string ToJson(object obj) => JsonMapper.ToJson(obj);

    public T? ToObject<T>(string json) => JsonMapper.ToObject<T>(json);

    public object? ToObject(Type objectType, string json) => JsonMapper.ToObject(objectType, json);
}
