using System.Numerics;
using SkiaSharp;

namespace Pelunor.Engine.Drawing;

/// <summary>
/// Something that can paint itself into a box. It never changes, and equal drawings paint the same, so that they
/// share one raster. Coordinates run from the box's top left corner, with y down.
/// </summary>
public interface IDrawing
{
    /// <summary>The area that painting touches: less than the box when there are empty margins, more for a shadow.</summary>
    SKRect Ink(Vector2 size);

    void Paint(SKCanvas canvas, Vector2 size);

    /// <summary>The opacity, 0 to 1, that painting into a box of this size leaves at a point of it.</summary>
    float AlphaAt(Vector2 size, Vector2 point)
    {
        using var pixel = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(pixel);
        canvas.Clear();
        canvas.Translate(0.5f - point.X, 0.5f - point.Y);
        Paint(canvas, size);
        return pixel.GetPixel(0, 0).Alpha / (float)byte.MaxValue;
    }
}
