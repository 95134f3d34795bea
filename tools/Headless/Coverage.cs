using System.Numerics;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Scene;
using SkiaSharp;

namespace Pelunor.Headless;

/// <summary>
/// How much of each window pixel one picture covers, as the window itself shows it: the frame is drawn without the
/// picture, and with the picture in black, and the share of the light behind it that the black takes away is what it
/// covers. So whatever the drawing does on its way to the pixels, such as laying a picture at rest on whole pixels, counts.
/// </summary>
internal sealed class Coverage : IDisposable
{
    /// <summary>Behind this little light, a black picture takes too little away to tell how much of it is there.</summary>
    private const int LeastLight = 48;

    /// <summary>Pixels around the picture's ink that are read too, for what lies a pixel off.</summary>
    private const int Margin = 2;

    private readonly SKRectI _area;
    private readonly SKBitmap _behind;
    private readonly SKBitmap _black;

    private Coverage(SKRectI area, SKBitmap behind, SKBitmap black) => (_area, _behind, _black) = (area, behind, black);

    /// <summary>Measures a picture where its ink lies, and leaves it, and the window, as they were.</summary>
    public static Coverage Of(HeadlessGame game, Visual picture)
    {
        var area = Area(picture);
        var tint = picture.Tint;
        try
        {
            picture.Tint = tint.WithAlpha(0);
            var behind = game.Screenshot(area);
            picture.Tint = SKColors.Black.WithAlpha(tint.Alpha);
            return new Coverage(area, behind, game.Screenshot(area));
        }
        finally
        {
            picture.Tint = tint;
            game.DrawWhole();
        }
    }

    /// <summary>The share, 0 to 1, of a window pixel that the picture covers; null where what lies behind is too dark to tell.</summary>
    public float? At(Vector2 pixel)
    {
        var (x, y) = ((int)pixel.X - _area.Left, (int)pixel.Y - _area.Top);
        if (x < 0 || y < 0 || x >= _behind.Width || y >= _behind.Height)
            return 0;
        var (behind, black) = (_behind.GetPixel(x, y), _black.GetPixel(x, y));
        var (light, left) = new[] { (behind.Red, black.Red), (behind.Green, black.Green), (behind.Blue, black.Blue) }.MaxBy(channel => channel.Item1);
        return light < LeastLight ? null : Math.Clamp(1 - ((float)left / light), 0, 1);
    }

    public void Dispose()
    {
        _behind.Dispose();
        _black.Dispose();
    }

    private static SKRectI Area(Visual picture)
    {
        var ink = picture.InkRect;
        Vector2[] corners = [ink.Min, ink.Max, new(ink.Min.X, ink.Max.Y), new(ink.Max.X, ink.Min.Y)];
        var pixels = corners.Select(corner => Stage.WorldToScreen(picture.ToWorld(corner))).ToList();
        var (low, high) = (pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
        var area = SKRectI.Inflate(SKRectI.Ceiling(new SKRect(low.X, low.Y, high.X, high.Y), outwards: true), Margin, Margin);
        return SKRectI.Intersect(area, SKRectI.Create((int)Stage.ScreenSize.X, (int)Stage.ScreenSize.Y));
    }
}
