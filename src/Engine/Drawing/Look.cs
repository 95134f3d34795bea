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
