using System.Numerics;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Widgets;

/// <summary>
/// A button without a look of its own: a rectangle that can be clicked, and whose face sinks while it is held. What the
/// face draws beyond the rectangle, such as a slab's lip or a plaque on its edge, takes the press too.
/// </summary>
public class Pressable : Node, IClickHandler, IPressHandler, IHitReach
{
    private const float PressedScale = 0.94f;

    /// <summary>How opaque a part of the face must be where it hangs out for a player to take it for the button.</summary>
    private const float Solid = 0.5f;

    public Pressable(Action? onClick = null)
    {
        BlocksPointer = true;
        Clicked = onClick;
        Face = base.Add(new Node().Stretched());
    }

    public event Action? Clicked;

    /// <summary>Holds whatever is added to the button. It is what sinks, so the area that is hit stays put.</summary>
    public Node Face { get; }

    /// <summary>Whether the face shows a press; false for an area that should not look like a button.</summary>
    public bool Sinks { get; set; } = true;

    public override T Add<T>(T child) => Face.Add(child);

    public virtual void OnPointerClick(PointerEvent e) => Clicked?.Invoke();

    public virtual void OnPointerDown(PointerEvent e) => ShowPressed(Sinks);

    public virtual void OnPointerUp(PointerEvent e) => ShowPressed(false);

    public virtual void OnPointerExit(PointerEvent e) => ShowPressed(false);

    protected virtual void ShowPressed(bool pressed) => Face.Scale = new Vector2(pressed ? PressedScale : 1);

    // The face is measured at rest, so that the area does not shrink under a press that is sinking it.
    bool IHitReach.Reaches(Vector2 local)
    {
        var toButton = Matrix3x2.CreateTranslation(Face.Place(Rect, out var rest).Translation - Face.Position);
        return Face.Children.Any(child => Shows(child, rest, toButton, local, 1));
    }

    /// <summary>Whether a part of the face shows solid at a point, leaving out what the pointer passes through.</summary>
    private static bool Shows(Node node, in Rect parent, in Matrix3x2 toFace, Vector2 point, float alpha)
    {
        alpha *= Math.Min(node.Alpha, 1);
        if (!node.Active || node.IgnoresPointer || alpha < Solid || node is Pressable or Label)
            return false;
        var matrix = node.Place(parent, out var rect) * toFace;
        if (!Matrix3x2.Invert(matrix, out var inward))
            return false;
        var inNode = Vector2.Transform(point, inward);
        if (node is Visual visual && visual.InkRect.Contains(inNode) && alpha * visual.AlphaAt(inNode) >= Solid)
            return true;
        if (node.ClipsChildren && !rect.Contains(inNode))
            return false;
        foreach (var child in node.Children)
        {
            if (Shows(child, rect, matrix, point, alpha))
                return true;
        }

        return false;
    }
}
