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
}
