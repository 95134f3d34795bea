using System.Numerics;
using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Widgets;

/// <summary>Places its active children by their sizes, and takes the size of the result.</summary>
public abstract class LayoutGroup : Node, ILayout
{
    public Vector2 Padding { get; init; }

    void ILayout.Arrange()
    {
        var children = Children.Where(child => child.Active && !child.IsDoomed).ToArray();
        var corners = Corners([.. children.Select(child => child.Extent)], out var size);
        if (AnchorMin.X == AnchorMax.X)
            Width = size.X + (2 * Padding.X);
        if (AnchorMin.Y == AnchorMax.Y)
            Height = size.Y + (2 * Padding.Y);

        var origin = Rect.Center + new Vector2(-size.X / 2, size.Y / 2);
        foreach (var (child, corner) in children.Zip(corners))
            child.LocalPosition = origin + new Vector2(corner.X - child.Rect.Min.X, -corner.Y - child.Rect.Max.Y);
    }

    /// <summary>Each child's top left corner, right and down from the content's, and the content's size.</summary>
    protected abstract Vector2[] Corners(Vector2[] sizes, out Vector2 total);

    protected override void OnChildrenChanged() => LayoutQueue.Request(this);

    protected override void OnResized() => LayoutQueue.Request(this);

    /// <summary>Lines boxes up along one axis; <paramref name="align"/> places each across it, from 0 to 1.</summary>
    private protected static Vector2[] Line(Vector2[] sizes, Vector2 axis, float spacing, float align, out Vector2 total)
    {
        var across = Vector2.One - axis;
        var breadth = sizes.Aggregate(Vector2.Zero, Vector2.Max) * across;
        var corners = new Vector2[sizes.Length];
        var next = Vector2.Zero;
        for (var i = 0; i < sizes.Length; i++)
        {
            corners[i] = next + ((breadth - (sizes[i] * across)) * align);
            next += (sizes[i] + new Vector2(spacing)) * axis;
        }

        total = breadth + (sizes.Length > 0 ? next - (axis * spacing) : Vector2.Zero);
        return corners;
    }
}
