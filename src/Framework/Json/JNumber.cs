using System.Numerics;

namespace Pelunor.Framework.Json;

/// <summary>A number of any width. It reads as every other width, but equals only a number of its own.</summary>
public abstract class JNumber<T>(T value) : JValue
    where T : struct, INumber<T>
{
    public override JType Type => JType.Number;

    public override object Value => Number;

    private protected T Number { get; } = value;

    /// <summary>A long wraps; a fraction is cut toward zero and held within the range.</summary>
    public override int? GetInt() => int.CreateTruncating(Number);

    public override long? GetLong() => long.CreateTruncating(Number);

    public override float? GetFloat() => float.CreateTruncating(Number);

    public override double? GetDouble() => double.CreateTruncating(Number);

    public override bool Equals(object? obj) => obj is JNumber<T> other && Number == other.Number;

    public override int GetHashCode() => Number.GetHashCode();
}
