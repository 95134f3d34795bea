using System.Numerics;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;

namespace Pelunor.Engine.Input;

/// <summary>
/// A picture that a control (<see cref="Node.IsControl"/>) draws, as it shows at one moment, measured from that node.
/// Kept, it still answers after the picture has moved or changed: what a press measures its control by.
/// </summary>
internal sealed record Imprint(Look Look, Matrix3x2 Inward, float Alpha, Imprint.Mask? Clip)
{
    /// <summary>How opaque a part must be where it hangs out for a player to take it for the control.</summary>
    private const float Solid = 0.5f;

    /// <summary>The pictures within a node that take a press for it, at its rectangle now, leaving out what the pointer passes through.</summary>
    public static IEnumerable<Imprint> Of(Node owner, Rect rect) =>
        owner.Children.SelectMany(child => Within(child, rect, Matrix3x2.Identity, 1, null));

    /// <summary>Whether the picture shows solid at a point measured from its owner.</summary>
    public bool ShowsAt(Vector2 local)
    {
        var inPicture = Vector2.Transform(local, Inward);
        return Look.ShowsAt(inPicture, Solid / Alpha) && Clip?.Holds(local) != false;
    }

    // A text is left out, as it has holes; so is a control within the control, whose pictures are its own.
    private static IEnumerable<Imprint> Within(Node node, Rect parent, Matrix3x2 toOwner, float alpha, Mask? clip)
    {
        alpha *= Math.Min(node.Alpha, 1);
        if (!node.Active || node.IgnoresPointer || alpha < Solid || node.IsControl || node is Label)
            yield break;
        var matrix = node.Place(parent, out var rect) * toOwner;
        if (!Matrix3x2.Invert(matrix, out var inward))
            yield break;
        if (node is Visual visual)
            yield return new Imprint(visual.Look, inward, alpha, clip);

        if (node.ClipsChildren)
            clip = new Mask(inward, rect, clip);
        foreach (var child in node.Children)
        {
            foreach (var imprint in Within(child, rect, matrix, alpha, clip))
                yield return imprint;
        }
    }

    /// <summary>A rectangle that hides what lies outside it, within those that hold it.</summary>
    internal sealed record Mask(Matrix3x2 Inward, Rect Rect, Mask? Outer)
    {
        public bool Holds(Vector2 local) => Rect.Contains(Vector2.Transform(local, Inward)) && Outer?.Holds(local) != false;
    }
}
