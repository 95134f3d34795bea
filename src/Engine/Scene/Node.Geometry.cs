using System.Numerics;
using Pelunor.Engine.Input;

namespace Pelunor.Engine.Scene;

// Where a node is and how it is shown. Units are the canvas's, y is up, and the world's origin is the middle of the window.
public partial class Node
{
    /// <summary>The corner of the anchor rectangle nearest the parent's bottom left, as a share of the parent's size.</summary>
    public Vector2 AnchorMin { get; set => Resize(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => Resize(ref field, value); } = Anchor.Center;

    /// <summary>The point that <see cref="Position"/> places and that the node scales and turns about.</summary>
    public Vector2 Pivot { get; set => Resize(ref field, value); } = Anchor.Center;

    /// <summary>The size; between anchors that lie apart, what is added to their span.</summary>
    public Vector2 Size { get; set => Resize(ref field, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>The opacity of this node and everything below it.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>Lifts this branch out of tree order: a higher order is drawn later and hit first. Null inherits.</summary>
    public int? SortOrder
    {
        get;
        set
        {
            if (Change(ref field, value))
                Reordered();
        }
    }

    /// <summary>Makes this a mask: its children are drawn and hit only inside its rectangle.</summary>
    public bool ClipsChildren { get; set => Change(ref field, value); }

    /// <summary>Rounds the corners of the mask.</summary>
    public float ClipRadius { get; set => Change(ref field, value); }

    /// <summary>Whether the pointer hits this rectangle, and so nothing beneath it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>
    /// Whether this takes clicks and blocks the pointer. Then what its branch draws beyond the rectangle takes the pointer
    /// too, where it shows solid (a slab's lip, a badge on a corner), and a press measures it as it was drawn then.
    /// </summary>
    public bool IsControl => BlocksPointer && GetAll<IClickHandler>().Any();

    /// <summary>False makes this branch swallow clicks and the back key. Drags and the wheel go to what holds it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True lets the pointer and the back key pass through this whole branch.</summary>
    public bool IgnoresPointer { get; set; }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    public float Width { get => Extent.X; set => Size = Size with { X = value - AnchorSpan.X }; }

    public float Height { get => Extent.Y; set => Size = Size with { Y = value - AnchorSpan.Y }; }

    /// <summary>The size as it comes out, with the anchors' span.</summary>
    public Vector2 Extent => Size + AnchorSpan;

    /// <summary>The node's rectangle, measured from its pivot.</summary>
    public Rect Rect => Rect.Around(Pivot, Extent);

    /// <summary>The pivot's offset from the parent's pivot, whatever the anchors.</summary>
    public Vector2 LocalPosition
    {
        get => Position + AnchorPoint(Parent?.Rect ?? default);
        set => Position = value - AnchorPoint(Parent?.Rect ?? default);
    }

    public Vector2 WorldPosition
    {
        get => ToWorld(Vector2.Zero);
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The upright rectangle that the node covers in the world.</summary>
    public Rect WorldRect
    {
        get
        {
            var matrix = WorldMatrix();
            return Rect.Transform(matrix);
        }
    }

    /// <summary>Whether the drawing order changed here since the last picture.</summary>
    internal bool WasReordered { get; set; }

    private Vector2 AnchorSpan => AnchorMin == AnchorMax || Parent is null ? default : Parent.Extent * (AnchorMax - AnchorMin);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix());

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix(), out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>The node's rectangle changed, by its own doing or its parent's.</summary>
    protected virtual void OnResized() { }

    /// <summary>Stores a value that shows on screen, and tells whether it differs from the old one.</summary>
    protected static bool Change<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return false;
        store = value;
        Stage.Invalidate();
        return true;
    }

    /// <summary>This node's rectangle and its way into the parent's space, for walks that already know the parent's.</summary>
    internal Matrix3x2 Place(in Rect parent, out Rect rect)
    {
        rect = Rect.Around(Pivot, Size + (parent.Size * (AnchorMax - AnchorMin)));
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = Position + AnchorPoint(parent);
        return matrix;
    }

    private Vector2 AnchorPoint(in Rect parent) => parent.Min + (parent.Size * (AnchorMin + ((AnchorMax - AnchorMin) * Pivot)));

    internal Matrix3x2 WorldMatrix()
    {
        LayoutQueue.Flush();
        var matrix = Matrix3x2.Identity;
        for (var node = this; node != null; node = node.Parent)
            matrix *= node.Place(node.Parent?.Rect ?? default, out _);
        return matrix;
    }

    private void Resize(ref Vector2 store, Vector2 value)
    {
        if (!Change(ref store, value))
            return;
        Parent?.OnChildrenChanged();
        NotifyResized();
    }

    private void NotifyResized()
    {
        OnResized();
        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i].AnchorMin != _children[i].AnchorMax)
                _children[i].NotifyResized();
        }
    }

    private void Reordered()
    {
        WasReordered = true;
        Stage.Invalidate();
    }
}
