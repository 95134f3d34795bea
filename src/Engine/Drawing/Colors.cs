/*
 * Builds and blends colours channel by channel, rounding each result to a byte.
 */
using SkiaSharp;

namespace Pelunor.Engine.Drawing;

public static class Colors
{
    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static SKColor Rgb(uint value) => new(0xFF000000 | value);

    public static SKColor Lerp(SKColor from, SKColor to, float t)
    {
        return new SKColor(Mix(from.Red, to.Red), Mix(from.Green, to.Green), Mix(from.Blue, to.Blue), Mix(from.Alpha, to.Alpha));

        // A t outside 0 to 1 overshoots; the clamp keeps the byte from wrapping round.
        byte Mix(byte a, byte b) => (byte)Math.Clamp(MathF.Round(float.Lerp(a, b, t)), 0, byte.MaxValue);
    }

    /// <summary>
    /// Replaces the colour's own alpha: 0.5 gives 128.
    /// </summary>
    public static SKColor WithOpacity(this SKColor color, float opacity) =>
        color.WithAlpha((byte)MathF.Round(Math.Clamp(opacity, 0, 1) * byte.MaxValue));
}
