using System.Numerics;
using SkiaSharp;

namespace Pelunor.Engine.Drawing;

/// <summary>A picture made of pixels, such as a downloaded one. It fills whatever box it is given.</summary>
public sealed class Texture(SKImage image) : IDrawing
{
    /// <summary>A small file can claim a size that would take all the memory there is.</summary>
    private const int LargestSide = 4096;

    public Vector2 Size => new(image.Width, image.Height);

    /// <summary>Reads a PNG, JPEG or WebP file; null when the bytes are not a picture, or are too large a one.</summary>
    public static Texture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= LargestSide, Height: <= LargestSide } })
            return null;

        using var bitmap = SKBitmap.Decode(codec);
        return bitmap is null ? null : new Texture(SKImage.FromBitmap(bitmap));
    }

    public SKRect Ink(Vector2 size) => SKRect.Create(size.X, size.Y);

    public void Paint(SKCanvas canvas, Vector2 size) =>
        canvas.DrawImage(image, Ink(size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
}
