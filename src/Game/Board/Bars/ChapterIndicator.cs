/*
 * Draws a trail with one numbered stop per part, the first in amber and the rest in stone, and
 * animates the step from the first part to the second. Mark gives a stop its colour and sign, both
 * at the start and in Advance.
 */
namespace Pelunor.Game.Board.Bars;

/// <summary>A short trail with a stop for each part of the level and a flag at its end.</summary>
public sealed class ChapterIndicator : Node
{
    private const float Spacing = 104;
    private const float StopSide = 54;
    private const float TrailHeight = 18;

    private readonly Panel _walked;
    private readonly Panel[] _stops;

    public ChapterIndicator(int parts)
    {
        // The trail is one spacing longer than its last stop, to lead on to the flag: 2 parts give
        // a width of 208, with stops at 0 and 104.
        Size = new Vector2(parts * Spacing, TrailHeight);
        Add(new Panel(new Plate(Theme.Cream) { Radius = Plate.Round, Line = Theme.Wood.Dark, LineWidth = 4 }).Stretched());
        _walked = Add(new Panel(Theme.Green.Flat(Plate.Round)) { FillAmount = 0 }.Sized(Spacing, TrailHeight));
        _walked.At(Anchor.Left, Spacing / 2, 0);
        _stops = [.. Enumerable.Range(0, parts).Select(part => Add(new Panel(Theme.Cream).At(Anchor.Left, part * Spacing, 0)))];
        foreach (var part in Enumerable.Range(0, parts))
            Mark(part, part == 0 ? Theme.Amber : Theme.Stone, Number(part, part == 0 ? Theme.Amber : Theme.Stone));
        Add(new Picture("Art/Board/Flag").At(Anchor.Right, 0, 0));
    }

    /// <summary>Ticks the first part off and walks on to the second.</summary>
    public void Advance()
    {
        // Needs at least two parts. The strip fills after a delay of 0.2 s, so the second stop
        // turns amber only 0.9 s after the first is ticked.
        Mark(0, Theme.Green, new Picture(Glyphs.Check).Sized(StopSide * 0.62f));
        Pulse(_stops[0]);
        TweenValue(0, 1, 0.7f, share => _walked.FillAmount = share).SetDelay(0.2f).OnComplete(() =>
        {
            Mark(1, Theme.Amber, Number(1, Theme.Amber));
            Pulse(_stops[1]);
        });
    }

    private static Label Number(int part, Tone tone) => new($"{part + 1}", tone.Text(32));

    private static void Pulse(Node stop) => stop.ScaleTo(1.35f, 0.15f).Then().ScaleTo(1, 0.2f);

    private void Mark(int part, Tone tone, Node sign)
    {
        var stop = _stops[part].Sized(StopSide);
        stop.Plate = tone.Flat(Plate.Round);
        // Clears the old sign first, or the tick would lie over the number.
        stop.DestroyChildren();
        stop.Add(sign);
    }
}
