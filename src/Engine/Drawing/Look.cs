using System.Numerics;
using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Drawing;

/// <summary>
/// What a visual shows at one moment: its drawing, which never changes, where it lies and how much of it shows. It
/// answers for that moment after the visual has changed.
/// </summary>
internal readonly record struct Look(IDrawing? Drawing, Rect Box, float FillAmount, FillDirection FillDirection, byte TintAlpha)
{
    /// <summary>Where painting touches, measured from the visual's pivot.</summary>
    public Rect InkRect
    {
        get
        {
            if (Drawing is not { } drawing || Box.Size.X <= 0 || Box.Size.Y <= 0)
                return new Rect(Box.Center, Box.Center);
            var ink = drawing.Ink(Box.Size);
            return new Rect(new Vector2(Box.Min.X + ink.Left, Box.Max.Y - ink.Bottom), new Vector2(Box.Min.X + ink.Right, Box.Max.Y - ink.Top));
        }
    }

    /// <summary>
    /// Whether the drawing shows at least so opaque at a point measured from the visual's pivot, the very edge of where it
    /// paints included. There a pixel's middle finds it only in part, as it finds the drawing that meets it there, so a
    /// point a quarter of a unit inward is asked too: both then show, and the one in front takes the pixel.
    /// </summary>
    public bool ShowsAt(Vector2 local, float opacity)
    {
        const float Inward = 0.25f;
        var ink = InkRect;
        if (!ink.Holds(local))
            return false;
        if (AlphaAt(local) >= opacity)
            return true;
        var inner = ink.Grow(-Inward);
        return !inner.Contains(local) && inner.Size is { X: > 0, Y: > 0 }
            && AlphaAt(Vector2.Clamp(local, inner.Min, inner.Max)) >= opacity;
    }

    /// <summary>How opaque, 0 to 1, the drawing is at a point measured from the visual's pivot.</summary>
    public float AlphaAt(Vector2 local)
    {
        if (Drawing is not { } drawing || Box.Size.X <= 0 || Box.Size.Y <= 0)
            return 0;
        var share = (local - Box.Min) / Box.Size;
        if ((FillDirection == FillDirection.Right ? share.X : share.Y) > FillAmount)
            return 0;
        return drawing.AlphaAt(Box.Size, new Vector2(local.X - Box.Min.X, Box.Max.Y - local.Y)) * TintAlpha / byte.MaxValue;
    }
}
