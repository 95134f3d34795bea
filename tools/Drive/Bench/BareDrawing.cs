/*
 * Rasterises each distinct pairing of sprite and pixel size once, in the constructor, so that Draw
 * has only finished images to copy to an off-screen surface, in the order the pictures came.
 * Positions are taken at construction, so pictures that move later are still drawn where they
 * stood. Draw can't be used after Dispose.
 */
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using SkiaSharp;

namespace Pelunor.Drive.Bench;

/// <summary>The yardstick for frames: the same sprites, rasterised beforehand and copied to whole pixels.</summary>
internal sealed class BareDrawing : IDisposable
{
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo((int)Stage.ScreenSize.X, (int)Stage.ScreenSize.Y));
    private readonly Dictionary<(Sprite, SKSizeI), SKImage> _images = [];
    private readonly List<(SKImage Image, SKPoint Corner)> _copies = [];

    public BareDrawing(IEnumerable<Picture> pictures)
    {
        foreach (var picture in pictures)
        {
            var (sprite, size) = (picture.Sprite!, picture.WorldRect.Size * Stage.PixelsPerUnit);
            var corner = Stage.WorldToScreen(picture.WorldRect.Center) - (size / 2);
            var pixels = new SKSize(size.X, size.Y).ToSizeI();
            // Sizes are compared in whole pixels, so two that differ by less may share the raster
            // of whichever came first.
            if (!_images.TryGetValue((sprite, pixels), out var image))
            {
                using var raster = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
                sprite.Paint(raster.Canvas, size);
                _images[(sprite, pixels)] = image = raster.Snapshot();
            }

            _copies.Add((image, new SKPoint(MathF.Round(corner.X), MathF.Round(corner.Y))));
        }
    }

    public void Draw()
    {
        var canvas = _surface.Canvas;
        foreach (var (image, corner) in _copies)
            canvas.DrawImage(image, corner, SKSamplingOptions.Default);
    }

    public void Dispose()
    {
        _surface.Dispose();
        // The copies only borrow these images, several often sharing one, so they are disposed
        // here, once each.
        foreach (var image in _images.Values)
            image.Dispose();
    }
}
