using SkiaSharp;

namespace Pelunor.Engine.Drawing;

/// <summary>What the masks above a visual leave of the window, in pixels. Only the innermost keeps round corners.</summary>
internal readonly record struct Clip(SKRectI Bounds, SKRectI Rounded = default, float Radius = 0)
{
    public Clip Within(SKRect mask, float radius)
    {
        var pixels = SKRectI.Round(mask);
        var bounds = SKRectI.Intersect(Bounds, pixels);
        return radius > 0 ? new Clip(bounds, pixels, radius) : this with { Bounds = bounds };
    }
}
