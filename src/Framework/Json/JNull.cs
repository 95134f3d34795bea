/*
 * Stands for a stored null, equal to any other JNull but not to JNone, though both write null.
 */
namespace Pelunor.Framework.Json;

/// <summary>The JSON null.</summary>
public sealed class JNull : JToken
{
    public override JType Type => JType.Null;

    public override JToken Copy() => new JNull();

    public override void Write(JsonWriter writer) => writer.Write(null);

    public override bool Equals(object? obj) => obj is JNull;

    public override int GetHashCode() => 0;

    public override string ToString() => "null";
}
