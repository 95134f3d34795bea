using System.Numerics;
using SkiaSharp;

namespace Pelunor.Engine.Drawing;

/// <summary>A rounded slab of any size, for buttons, frames, pills and bars. Lip and shadow hang below its box.</summary>
public sealed record Plate(SKColor Top, SKColor Bottom) : IDrawing
{
    /// <summary>A radius that makes the ends half circles.</summary>
    public const float Round = 10_000;

    private const float MaxGlossHeight = 56;
    private const float GlossShare = 0.36f;
    private const float GlossMargin = 11;
    private static readonly SKColor ShadowColor = new(0x4A, 0x34, 0x26, 0x38);

    public Plate(SKColor color)
        : this(color, color)
    {
    }

    public float Radius { get; init; }

    /// <summary>The colour of the outline and of the lip.</summary>
    public SKColor Line { get; init; }

    public float LineWidth { get; init; }

    /// <summary>How far the slab's darker side shows below it.</summary>
    public float Lip { get; init; }

    /// <summary>How far its shadow shows below that.</summary>
    public float Shadow { get; init; }

    /// <summary>The opacity of the highlight along its top.</summary>
    public float Gloss { get; init; }

    public SKRect Ink(Vector2 size) => SKRect.Create(size.X, size.Y + Lip + Shadow);

    public void Paint(SKCanvas canvas, Vector2 size)
    {
        var radius = Math.Min(Radius, Math.Min(size.X, size.Y) / 2);
        using var paint = new SKPaint { IsAntialias = true };
        if (Shadow > 0)
            Fill(SKRect.Create(0, Lip + Shadow, size.X, size.Y), radius, ShadowColor);
        if (Lip > 0)
            Fill(SKRect.Create(size.X, size.Y + Lip), radius, Line);

        var face = SKRect.Inflate(SKRect.Create(size.X, size.Y), -LineWidth / 2, -LineWidth / 2);
        var faceRadius = radius - (LineWidth / 2);
        using var gradient = Top == Bottom
            ? null
            : SKShader.CreateLinearGradient(default, new SKPoint(0, size.Y), [Top, Bottom], SKShaderTileMode.Clamp);
        paint.Shader = gradient;
        Fill(face, faceRadius, gradient is null ? Top : SKColors.White);
        paint.Shader = null;

        if (Gloss > 0)
        {
            var height = Math.Min(MaxGlossHeight, size.Y * GlossShare);
            var top = LineWidth + (height / 8);
            var inset = Math.Max(GlossMargin, (radius - (height / 2)) * 0.75f) + LineWidth;
            Fill(new SKRect(inset, top, size.X - inset, top + height), height / 2, SKColors.White.WithOpacity(Gloss));
        }

        if (LineWidth > 0)
        {
            (paint.IsStroke, paint.StrokeWidth) = (true, LineWidth);
            Fill(face, faceRadius, Line);
        }

        void Fill(SKRect rect, float corner, SKColor color)
        {
            paint.Color = color;
            if (rect.Width > 0)
                canvas.DrawRoundRect(rect, corner, corner, paint);
        }
    }
}
