using SkiaSharp;

namespace Pelunor.Engine.Drawing;

internal static class Tinting
{
    /// <summary>The filter that greys and then tints; null when it would change nothing.</summary>
    public static SKColorFilter? CreateFilter(SKColor tint, bool grey)
    {
        if (!grey)
            return tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        SKColorF color = tint;
        return SKColorFilter.CreateColorMatrix([.. Luma(color.Red), .. Luma(color.Green), .. Luma(color.Blue), 0, 0, 0, 1, 0]);

        static float[] Luma(float share) => [0.299f * share, 0.587f * share, 0.114f * share, 0, 0];
    }
}
