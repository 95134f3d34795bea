using System.Numerics;

namespace Pelunor.Engine.Widgets;

/// <summary>Children from left to right. <paramref name="align"/> is 0 for their tops, 1 for their feet.</summary>
public class Row(float spacing = 0, float align = 0.5f) : LayoutGroup
{
    protected override Vector2[] Corners(Vector2[] sizes, out Vector2 total) =>
        Line(sizes, Vector2.UnitX, spacing, align, out total);
}
