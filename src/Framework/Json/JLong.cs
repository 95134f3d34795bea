/*
 * Gives JNumber its long form, so copying and writing keep all 64 bits.
 */
namespace Pelunor.Framework.Json;

/// <summary>A 64-bit whole number.</summary>
public sealed class JLong(long value) : JNumber<long>(value)
{
    public override JToken Copy() => new JLong(Number);

    public override void Write(JsonWriter writer) => writer.Write(Number);
}
