/*
 * Paints the whole sprite once for each cell of a three by three grid, clipped to that cell and
 * scaled to suit it. Bands cuts one axis into three, and Paint crosses the cuts of both axes.
 */
using System.Numerics;
using SkiaSharp;

namespace Pelunor.Engine.Drawing;

/// <summary>A sprite whose border keeps its width while its middle stretches.</summary>
internal sealed record NineSlice(Sprite Sprite, float Border) : IDrawing
{
    public SKRect Ink(Vector2 size) => SKRect.Create(size.X, size.Y);

    public void Paint(SKCanvas canvas, Vector2 size)
    {
        foreach (var (left, right, scaleX, shiftX) in Bands(Sprite.Size.X, size.X))
        {
            foreach (var (top, bottom, scaleY, shiftY) in Bands(Sprite.Size.Y, size.Y))
            {
                canvas.Save();
                canvas.ClipRect(new SKRect(left, top, right, bottom));
                canvas.Concat(SKMatrix.CreateScaleTranslation(scaleX, scaleY, shiftX, shiftY));
                Sprite.Paint(canvas, Sprite.Size);
                canvas.Restore();
            }
        }
    }

    private (float From, float To, float Scale, float Shift)[] Bands(float source, float target)
    {
        // Twice the border is at most source - 1, so the divisor below is at least 1.
        var border = Math.Min(Border, Math.Min(source - 1, target) / 2);
        var stretch = (target - (2 * border)) / (source - (2 * border));
        // With source 30, target 50 and border 10, the middle has scale 3 and shift -20, so 10 to
        // 20 lands on 10 to 40.
        return
        [
            (0, border, 1, 0),
            (border, target - border, stretch, border * (1 - stretch)),
            (target - border, target, 1, target - source),
        ];
    }
}
