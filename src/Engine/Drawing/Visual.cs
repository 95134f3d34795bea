using System.Numerics;
using Pelunor.Engine.Scene;
using SkiaSharp;

namespace Pelunor.Engine.Drawing;

/// <summary>The way in which a partly filled visual grows.</summary>
public enum FillDirection
{
    Right,
    Up,
}

/// <summary>A node that shows a drawing in its rectangle.</summary>
public abstract class Visual : Node
{
    /// <summary>Multiplies the drawing's colours. Unlike <see cref="Node.Alpha"/> it leaves the children alone.</summary>
    public SKColor Tint { get; set => Change(ref field, value); } = SKColors.White;

    public bool Grey { get; set => Change(ref field, value); }

    /// <summary>How much of the drawing shows, from 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillDirection FillDirection { get; set => Change(ref field, value); }

    /// <summary>Where the drawing lies, measured from the pivot.</summary>
    public Rect DrawnRect => Fit(Rect);

    /// <summary>Where painting touches, measured from the pivot: the drawn rectangle with what hangs out of it.</summary>
    public Rect InkRect => Look.InkRect;

    /// <summary>
    /// What the visual shows now, kept apart from it: what a press measures a control by while its face moves. It lies
    /// where the window last showed it, whole pixels and all, so that a press on a pixel finds what that pixel shows.
    /// </summary>
    internal Look Look
    {
        get
        {
            var (drawn, snap) = (DrawnRect, Shown.Snap);
            var shift = new Vector2(snap.X, -snap.Y);
            return new(Drawing, new Rect(drawn.Min + shift, drawn.Max + shift), FillAmount, FillDirection, Tint.Alpha);
        }
    }

    protected internal abstract IDrawing? Drawing { get; }

    /// <summary>What the renderer last showed of this.</summary>
    internal DrawItem Shown => field ??= new DrawItem();

    /// <summary>
    /// How opaque, 0 to 1, the drawing is at a point measured from the pivot, with its tint and how far it is filled; the
    /// alpha of the node and of those above it is not counted.
    /// </summary>
    public float AlphaAt(Vector2 local) => Look.AlphaAt(local);

    /// <summary>Whether the drawing shows at least so opaque at a point measured from the pivot, its very edge included.</summary>
    public bool ShowsAt(Vector2 local, float opacity) => Look.ShowsAt(local, opacity);

    /// <summary>The part of the node's rectangle that the drawing is given.</summary>
    protected internal virtual Rect Fit(Rect rect) => rect;
}
