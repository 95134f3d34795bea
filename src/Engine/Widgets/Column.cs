using System.Numerics;

namespace Pelunor.Engine.Widgets;

/// <summary>Children from top to bottom. <paramref name="align"/> is 0 for their left sides, 1 for their right.</summary>
public class Column(float spacing = 0, float align = 0.5f) : LayoutGroup
{
    protected override Vector2[] Corners(Vector2[] sizes, out Vector2 total) =>
        Line(sizes, Vector2.UnitY, spacing, align, out total);
}
