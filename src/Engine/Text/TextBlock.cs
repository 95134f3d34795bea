/*
 * Lays a text out once, in the constructor, and afterwards only reads the result. Each paragraph
 * is shaped once; then every size from the style's down to its minimum is tried until the wrapped
 * lines fit the box. Ink and Paint place that layout in whatever size they are given, and Lines
 * maps the glyphs back to the text. Two blocks are equal when their inputs are, so equality needs
 * no look at the glyphs.
 */
using System.Numerics;
using Pelunor.Engine.Drawing;
using SkiaSharp;

namespace Pelunor.Engine.Text;

/// <summary>A text set in a box: wrapped, and shrunk as far as needed and allowed. A side of 0 has no limit.</summary>
public sealed class TextBlock : IDrawing
{
    private const float LineHeight = 1.2f;

    /// <summary>How far the baseline lies below the middle of a line: half a capital's height.</summary>
    private const float BaselineDrop = 0.355f;

    private const float ShrinkStep = 2;
    /// <summary>
    /// A side counts as too long only beyond this margin, so small rounding errors don't shrink the
    /// text.
    /// </summary>
    private const float Slack = 0.5f;

    /// <summary>
    /// The Han style belongs here because Fonts.For picks faces by it: the same text can need other
    /// glyphs after a change of language.
    /// </summary>
    private readonly (string Text, TextStyle Style, Vector2 Box, HanStyle Han) _identity;
    private readonly TextStyle _style;
    private readonly List<ArraySegment<Glyph>> _lines = [];

    public TextBlock(string text, TextStyle style, Vector2 box)
    {
        (_identity, _style) = ((text, style, box, Fonts.HanStyle), style);
        var paragraphs = Paragraphs(text).Select(line => Shaping.Shape(line, style.Weight)).ToArray();
        HasMissingGlyph = paragraphs.Any(glyphs => glyphs.Any(glyph => glyph.Id == 0));
        var limit = new Vector2(box.X > 0 ? box.X : float.MaxValue, box.Y > 0 ? box.Y : float.MaxValue);
        // Size 33 with a minimum of 28 tries 33, 31, 29 and 28. A minimum above the size gives one
        // try, and Overflows then tells whether it fitted.
        for (FontSize = style.Size; ; FontSize = Math.Max(style.MinSize, FontSize - ShrinkStep))
        {
            _lines.Clear();
            // Each paragraph adds at least one line, so Max below never meets an empty list. Three
            // lines at size 40 are 136 high.
            foreach (var glyphs in paragraphs)
                _lines.AddRange(Break(glyphs, style.Wraps ? limit.X : float.MaxValue));

            // The leading above the first line and below the last is not part of the text.
            Size = new Vector2(_lines.Max(WidthOf), FontSize * (1 + ((_lines.Count - 1) * LineHeight)));
            Overflows = Size.X > limit.X + Slack || Size.Y > limit.Y + Slack;
            if (!Overflows || FontSize <= style.MinSize)
                break;
        }
    }

    /// <summary>The size that the text ended up with.</summary>
    public float FontSize { get; }

    public Vector2 Size { get; }

    public bool Overflows { get; }

    public bool HasMissingGlyph { get; }

    private float OutlineReach => _style.Outline.Alpha == 0 ? 0 : FontSize * _style.OutlineWidth;

    /// <summary>The text of each line, as it was broken.</summary>
    public IEnumerable<string> Lines()
    {
        var (paragraphs, current) = (Paragraphs(_identity.Text), -1);
        foreach (var line in _lines)
        {
            // Each paragraph has its own glyph array, and only its first line starts at glyph 0,
            // so offset 0 moves on to the next paragraph.
            var text = paragraphs[line.Offset == 0 ? ++current : current];
            yield return text[IndexOf(line.Offset)..IndexOf(line.Offset + line.Count)];

            // A line ends where the next glyph's text begins, or at the paragraph's end when no
            // glyph follows.
            int IndexOf(int glyph) => glyph < line.Array!.Length ? line.Array[glyph].Index : text.Length;
        }
    }

    public SKRect Ink(Vector2 size)
    {
        // Beyond the outline, a quarter of the size leaves room for parts of letters outside the
        // measured box.
        var margin = OutlineReach + (FontSize / 4);
        // Align.Y counts from the bottom: in a height of 100, a text 40 high starts at 0 for 1 and
        // at 60 for 0.
        var corner = (size - Size) * new Vector2(_style.Align.X, 1 - _style.Align.Y);
        return Size.X > 0 ? SKRect.Inflate(SKRect.Create(corner.X, corner.Y, Size.X, Size.Y), margin, margin) : SKRect.Empty;
    }

    public void Paint(SKCanvas canvas, Vector2 size)
    {
        using var blob = Build(size);
        if (blob is null)
            return;
        // A stroke runs along the middle of the letter's edge, so it is twice as wide as its
        // reach. The fill, painted second, covers the inner half.
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * OutlineReach };
        if (OutlineReach > 0)
        {
            (paint.Color, paint.Style) = (_style.Outline, SKPaintStyle.Stroke);
            canvas.DrawText(blob, 0, 0, paint);
        }

        (paint.Color, paint.Style) = (_style.Color, SKPaintStyle.Fill);
        canvas.DrawText(blob, 0, 0, paint);
    }

    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || (obj is TextBlock other && _identity == other._identity);

    public override int GetHashCode() => _identity.GetHashCode();

    private static string[] Paragraphs(string text) => text.ReplaceLineEndings("\n").Split('\n');

    private List<ArraySegment<Glyph>> Break(Glyph[] glyphs, float width)
    {
        var lines = Shaping.Wrap(glyphs, WidthOf, width);
        while (_style.Balances && lines.Count > 1 && width > 0)
        {
            // Each round aims half a letter size below the widest line and is kept while the count
            // of lines stays the same. The width falls every time, so the loop ends.
            width = Math.Min(width, lines.Max(WidthOf)) - (FontSize / 2);
            var narrower = Shaping.Wrap(glyphs, WidthOf, width);
            if (narrower.Count > lines.Count)
                break;
            lines = narrower;
        }

        return lines;
    }

    /// <summary>
    /// Spacing is in canvas units and doesn't shrink with the font.
    /// </summary>
    private float WidthOf(Glyph glyph) => (glyph.Advance * FontSize) + _style.Spacing;

    /// <summary>
    /// The space after the last letter is left out, or centred lines would sit off the middle.
    /// </summary>
    private float WidthOf(ArraySegment<Glyph> line) => line.Count == 0 ? 0 : line.Sum(WidthOf) - _style.Spacing;

    private SKTextBlob? Build(Vector2 size)
    {
        using var builder = new SKTextBlobBuilder();
        // The first baseline lies 0.855 of the size below the top of the text: 34.2 at size 40.
        var baseline = ((size.Y - Size.Y) * (1 - _style.Align.Y)) + (FontSize * (0.5f + BaselineDrop));
        foreach (var line in _lines)
        {
            var x = (size.X - WidthOf(line)) * _style.Align.X;
            for (var start = 0; start < line.Count;)
            {
                // A blob's run has one font, so a line is cut wherever the face changes, while x
                // carries on across the cuts.
                var face = line[start].Face;
                var run = line[start..].TakeWhile(glyph => glyph.Face == face).ToArray();
                var places = new float[run.Length];
                for (var i = 0; i < run.Length; x += WidthOf(run[i++]))
                    places[i] = x;
                using var font = face.CreateFont(FontSize);
                builder.AddHorizontalRun(Array.ConvertAll(run, glyph => glyph.Id), font, places, baseline);
                start += run.Length;
            }

            baseline += FontSize * LineHeight;
        }

        return builder.Build();
    }
}
