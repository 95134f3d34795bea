namespace Pelunor.Framework.Json;

/// <summary>Something that can describe itself as a JSON object.</summary>
public interface IToJson
{
    JObject ToJson();
}
