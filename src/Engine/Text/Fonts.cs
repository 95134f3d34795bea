using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Pelunor.Engine.Text;

/// <summary>Whose forms of the Chinese characters are preferred.</summary>
public enum HanStyle
{
    Simplified,
    Traditional,
    Japanese,
}

/// <summary>One font file, opened when a text first needs it.</summary>
internal sealed class Face(string file)
{
    /// <summary>Texts are shaped once at this size and scaled from there.</summary>
    public const float ShapingSize = 100;

    public SKTypeface Typeface => field ??= SKTypeface.FromFile(Path.Combine(Runtime.AssetFolder, "Fonts", file))
        ?? throw new FileNotFoundException($"The font {file} is missing or damaged.");

    private SKFont Font => field ??= CreateFont(ShapingSize);

    private SKShaper Shaper => field ??= new SKShaper(Typeface);

    public SKFont CreateFont(float size) =>
        new(Typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    public bool Has(int character) => Font.GetGlyph(character) != 0;

    public SKShaper.Result Shape(string text)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        buffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
        return Shaper.Shape(buffer, Font);
    }
}

/// <summary>The game's fonts: a round Latin and Cyrillic one, and behind it those for Chinese and Japanese.</summary>
public static class Fonts
{
    private static readonly Face[] Latin = [new("Nunito-Black.ttf"), new("Nunito-Bold.ttf")];
    private static readonly Face[] Han = [new("NotoSansSC-Bold.otf"), new("NotoSansTC-Bold.otf"), new("NotoSansJP-Bold.otf")];

    static Fonts() => Runtime.OnReset(() => HanStyle = default);

    /// <summary>Set with the language, before any text is shown.</summary>
    public static HanStyle HanStyle { get; set; }

    /// <summary>The first font that has the character; the Latin one, which then draws a box, when none has.</summary>
    internal static Face For(int character, FontWeight weight)
    {
        var latin = Latin[(int)weight];
        if (latin.Has(character))
            return latin;
        return Han[(int)HanStyle].Has(character) ? Han[(int)HanStyle] : Array.Find(Han, face => face.Has(character)) ?? latin;
    }
}
