/*
 * Opens a font file on first use and shapes text with it through HarfBuzz. The typeface, the
 * shaping font and the shaper are each made once and kept; CreateFont makes a new font per call,
 * which the caller disposes. Shaping divides the results of Shape by ShapingSize.
 */
using Pelunor.Engine.Assets;
using Pelunor.Engine.Storage;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Pelunor.Engine.Text;

/// <summary>One font file, opened when a text first needs it.</summary>
internal sealed class Face(string file)
{
    /// <summary>Texts are shaped once at this size and scaled from there.</summary>
    public const float ShapingSize = 100;

    public SKTypeface Typeface => field ??= Load(Path.Combine(Runtime.AssetFolder, "Fonts", file))
        ?? throw new FileNotFoundException($"The font {file} is missing or damaged.");

    private SKFont Font => field ??= CreateFont(ShapingSize);

    private SKShaper Shaper => field ??= new SKShaper(Typeface);

    /// <summary>
    /// Without hinting and with linear metrics, widths grow evenly with the size, so an advance of
    /// 60 at size 100 holds as 16.8 at size 28.
    /// </summary>
    public SKFont CreateFont(float size) =>
        new(Typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    private static SKTypeface? Load(string path)
    {
        using var data = BoundedFile.ReadBytes(path, AssetStore.MaxBytes, "font") is { } bytes ? SKData.CreateCopy(bytes) : null;
        return data == null ? null : SKTypeface.FromData(data);
    }

    /// <summary>
    /// Glyph 0 is the font's sign for a missing character.
    /// </summary>
    public bool Has(int character) => Font.GetGlyph(character) != 0;

    public SKShaper.Result Shape(string text)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        // Set after the guess, which would overwrite it. Shaping takes advances from x positions
        // that rise from left to right.
        buffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
        return Shaper.Shape(buffer, Font);
    }
}
