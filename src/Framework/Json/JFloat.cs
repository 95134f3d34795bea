namespace Pelunor.Framework.Json;

/// <summary>A 32-bit float: what the reader makes of every decimal that fits.</summary>
public sealed class JFloat(float value) : JNumber<float>(value)
{
    public override JToken Copy() => new JFloat(Number);

    public override void Write(JsonWriter writer) => writer.Write(Number);

    public override string ToString() => Number.ToString(JsonWriter.FloatFormat);
}
