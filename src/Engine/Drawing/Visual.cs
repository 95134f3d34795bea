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

    protected internal abstract IDrawing? Drawing { get; }

    /// <summary>What the renderer last showed of this.</summary>
    internal DrawItem Shown => field ??= new DrawItem();

    /// <summary>The part of the node's rectangle that the drawing is given.</summary>
    protected internal virtual Rect Fit(Rect rect) => rect;
}
