/*
 * Draws the label as its base does or, when Virtical is set, through Columns, which places each
 * character separately. Cells wraps the text into lines and turns each line into a column. Ink and
 * Paint both walk those cells, so the reported area follows what is drawn.
 */
using System.Globalization;
using System.Numerics;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Text;
using Pelunor.Engine.Widgets;
using SkiaSharp;

namespace Pelunor.Kit.Helpers;

/// <summary>A label that, given a size, can set its lines as columns from the right edge leftwards, wrapped ones too.</summary>
public sealed class TextPro(string text, TextStyle style) : Label(text, style)
{
    public bool Virtical { get; set => Change(ref field, value); }

    /// <summary>The distance between columns, and between characters, in font sizes.</summary>
    public float LineSpacing { get; set => Change(ref field, value); } = 1;

    protected override IDrawing Drawing => Virtical ? new Columns(Text, Style, LineSpacing * Style.Size) : base.Drawing;

    private sealed record Columns(string Text, TextStyle Style, float Pitch) : IDrawing
    {
        /// <summary>
        /// Starts from the label's own box and adds a font size on every side of each centre, since
        /// a long column can run past the box.
        /// </summary>
        public SKRect Ink(Vector2 size) => Cells(size).Aggregate(
            SKRect.Create(size.X, size.Y),
            (ink, cell) => SKRect.Union(ink, SKRect.Inflate(SKRect.Create(cell.X, cell.Y, 0, 0), Style.Size, Style.Size)));

        public void Paint(SKCanvas canvas, Vector2 size)
        {
            var centred = Style with { Align = Anchor.Center };
            foreach (var (character, x, y) in Cells(size))
            {
                canvas.Save();
                canvas.Translate(x, y);
                new TextBlock(character, centred, Vector2.Zero).Paint(canvas, Vector2.Zero);
                canvas.Restore();
            }
        }

        /// <summary>Each character with its centre.</summary>
        private IEnumerable<(string Character, float X, float Y)> Cells(Vector2 size)
        {
            // With size 20, spacing 1 and width 200, the inset is 10: columns centre on x 190, 170
            // and rows on y 10, 30.
            var inset = (int)Style.Size / 2;
            var unshrunk = new TextBlock(Text, Style with { MinSize = Style.Size }, size);
            foreach (var (column, line) in unshrunk.Lines().Index())
            {
                // Text elements keep a surrogate pair or a combining mark together in one cell.
                var characters = StringInfo.GetTextElementEnumerator(line);
                for (var row = 0; characters.MoveNext(); row++)
                    yield return (characters.GetTextElement(), size.X - inset - (column * Pitch), inset + (row * Pitch));
            }
        }
    }
}
