/*
 * Gives JNumber its double form, with text in the writer's own format for doubles.
 */
namespace Pelunor.Framework.Json;

/// <summary>A 64-bit float.</summary>
public sealed class JDouble(double value) : JNumber<double>(value)
{
    public override JToken Copy() => new JDouble(Number);

    public override void Write(JsonWriter writer) => writer.Write(Number);

    public override string ToString() => Number.ToString(JsonWriter.DoubleFormat);
}
