/*
 * Shape cuts a text into runs of one face, has each face shape its run, and returns glyphs whose
 * advances fit any font size. Wrap then breaks those glyphs into lines for a given width, without
 * copying them: each line is a segment of the same array. TextBlock shapes once and wraps again
 * for each size it tries.
 */
using System.Text;

namespace Pelunor.Engine.Text;

/// <summary>One glyph with its first character and that one's index in the text. Its advance is for a size of 1.</summary>
internal readonly record struct Glyph(Face Face, ushort Id, float Advance, char Character, int Index);

/// <summary>Turns text into glyphs, and glyphs into lines.</summary>
internal static class Shaping
{
    private const string NeverStartsLine = "、。，．：；！？）」』】》〉ー…・々ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.:;!?)%";
    private const string NeverEndsLine = "（「『【《〈(";
    /// <summary>
    /// Text from here up may break between any two characters, which takes in kana, Hangul and the
    /// surrogates of rarer Han characters.
    /// </summary>
    private const char FirstIdeographic = '\u2E80';

    /// <summary>The glyphs of a text without line breaks.</summary>
    public static Glyph[] Shape(string text, FontWeight weight)
    {
        var glyphs = new List<Glyph>(text.Length);
        var run = new StringBuilder();
        var runStart = 0;
        Face? face = null;
        foreach (var character in text.EnumerateRunes())
        {
            var next = Fonts.For(character.Value, weight);
            // The run so far belongs to the old face, so it is shaped before the face changes.
            if (next != face)
                EndRun();
            face = next;
            run.Append(character.ToString());
        }

        EndRun();
        return [.. glyphs];

        void EndRun()
        {
            if (face is null)
                return;
            var shaped = face.Shape(run.ToString());
            for (var i = 0; i < shaped.Codepoints.Length; i++)
            {
                // The shaper gives positions, not advances, so each advance is the gap to the next
                // glyph or to the end: positions 0 and 90 in a width of 160 give 0.9 and 0.7.
                var end = i + 1 < shaped.Points.Length ? shaped.Points[i + 1].X : shaped.Width;
                var advance = (end - shaped.Points[i].X) / Face.ShapingSize;
                // Clusters count UTF-16 units within the run; runStart makes them indices into the
                // whole text.
                var cluster = (int)shaped.Clusters[i];
                glyphs.Add(new Glyph(face, (ushort)shaped.Codepoints[i], advance, run[cluster], runStart + cluster));
            }

            runStart += run.Length;
            run.Clear();
        }
    }

    /// <summary>Breaks a paragraph between words, after a path's slashes, or anywhere in a language without spaces.</summary>
    public static List<ArraySegment<Glyph>> Wrap(Glyph[] glyphs, Func<Glyph, float> widthOf, float width)
    {
        var lines = new List<ArraySegment<Glyph>>();
        var (start, lastChance, used) = (0, 0, 0f);
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (i > start && CanBreak(glyphs[i - 1].Character, glyphs[i].Character))
                lastChance = i;
            used += widthOf(glyphs[i]);
            // A space may hang over the edge, and a word without an earlier chance to break runs
            // past it.
            if (used <= width || lastChance <= start || glyphs[i].Character == ' ')
                continue;
            var end = lastChance;
            while (end > start && glyphs[end - 1].Character == ' ')
                end--;
            // The next line starts at the last chance, so the glyphs from there are measured
            // again. With glyphs 1 wide and a width of 4, "ab cd" overflows at d and becomes "ab"
            // and "cd".
            lines.Add(new ArraySegment<Glyph>(glyphs, start, end - start));
            (start, i, used) = (lastChance, lastChance - 1, 0);
        }

        // Added even when empty, so a blank paragraph still takes a line.
        lines.Add(new ArraySegment<Glyph>(glyphs, start, glyphs.Length - start));
        return lines;
    }

    /// <summary>
    /// Refusing a break before a space keeps a row of spaces with the word before it.
    /// </summary>
    private static bool CanBreak(char before, char after) =>
        after != ' ' && !NeverStartsLine.Contains(after) && !NeverEndsLine.Contains(before)
        && (before is ' ' or '/' or '\\' || before >= FirstIdeographic || after >= FirstIdeographic);
}
