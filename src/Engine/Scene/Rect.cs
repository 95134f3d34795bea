using System.Numerics;

namespace Pelunor.Engine.Scene;

/// <summary>An upright rectangle with y up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    /// <summary>A rectangle of the given size whose pivot lies on the origin.</summary>
    public static Rect Around(Vector2 pivot, Vector2 size) => new(-pivot * size, (Vector2.One - pivot) * size);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>
    /// Whether a point lies on the rectangle, its edge taken to within rounding (a thousandth of a unit): so the middle
    /// of a pixel on the line where two rectangles meet lies on both, whichever way the steps that measured it rounded.
    /// </summary>
    public bool Holds(Vector2 point) => Grow(1e-3f).Contains(point);

    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Rect Grow(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The upright bounds of this rectangle after a transformation.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        var half = Size / 2;
        var reach = Vector2.Abs(half.X * new Vector2(matrix.M11, matrix.M12))
            + Vector2.Abs(half.Y * new Vector2(matrix.M21, matrix.M22));
        return new Rect(center - reach, center + reach);
    }
}
