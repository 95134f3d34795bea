/*
 * Gives JNumber its int form, copied and written without changing width.
 */
namespace Pelunor.Framework.Json;

/// <summary>A 32-bit whole number.</summary>
public sealed class JInt(int value) : JNumber<int>(value)
{
    public override JToken Copy() => new JInt(Number);

    public override void Write(JsonWriter writer) => writer.Write(Number);
}
