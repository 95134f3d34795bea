namespace Pelunor.Framework.Json;

/// <summary>What a lookup yields for a missing member. It remembers the name, so that a failed read can tell it.</summary>
public sealed class JNone : JToken
{
    public JNone(string? name = null) => Name = name;

    public override JType Type => JType.None;

    public override JToken Copy() => new JNone();

    public override void Write(JsonWriter writer) => writer.Write(null);

    public override bool Equals(object? obj) => obj is JNone;

    public override int GetHashCode() => 0;

    public override string ToString() => "null";
}
