using Pelunor.Engine;

namespace Pelunor.Content.Sounds;

/// <summary>Arranges a score as a loop: the tune over a rocking harp, a bass and a soft held chord.</summary>
public static class Waltz
{
    private const double EighthSeconds = 0.35;
    private const int EighthsPerBar = 6;
    private const double BarSeconds = EighthSeconds * EighthsPerBar;
    private const double Wetness = 0.4;

    /// <summary>Well under the effects, which have to be heard over it.</summary>
    private const double Decibels = -23;

    /// <summary>The loop turns just before the downbeat, where it is quietest.</summary>
    private const double LeadIn = 0.05;

    /// <summary>Which note of the chord the harp plucks on each eighth after the bass.</summary>
    private static readonly int[] Rocking = [0, 1, 2, 1, 0];

    /// <summary>One channel: decoding the music is most of what a still screen costs, and two would double that.</summary>
    public static double[] Render(string score)
    {
        var bars = score.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => line[0] != '#')
            .ToList();
        var track = new Track(bars.Count * BarSeconds, loops: true);
        foreach (var (index, bar) in bars.Index())
            PlayBar(track, bar, LeadIn + (index * BarSeconds));
        var samples = track.Master(new Reverb(Wetness), Decibels);

        // The first time round starts from silence, so the loop begins where the wave crosses zero.
        var start = Enumerable.Range(0, Track.Samples(LeadIn / 2)).MinBy(i => Math.Abs(samples[i]));
        return [.. samples[start..], .. samples[..start]];
    }

    private static void PlayBar(Track track, string bar, double start)
    {
        var columns = Array.ConvertAll(bar.Split('|'), column => column.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        if (columns is not [[var bass], [_, _, _] chord, [var player], { Length: EighthsPerBar } tune])
            throw new InvalidDataException($"The bar \"{bar}\" needs a bass note, three chord notes, a player and six eighths.");

        track.Play(Instrument.Bass, bass, start, hold: BarSeconds - EighthSeconds, gain: 0.55);
        track.Play(Instrument.Pad, string.Join(' ', chord), start, hold: BarSeconds - EighthSeconds, gain: 0.06);
        foreach (var (eighth, note) in Rocking.Index())
            track.Play(Instrument.Harp, chord[note], start + ((eighth + 1) * EighthSeconds), hold: 0.4, gain: 0.26 * Touch());

        foreach (var (eighth, note) in tune.Index().Where(entry => entry.Item is not ("-" or ".")))
        {
            var length = 1 + tune.Skip(eighth + 1).TakeWhile(next => next == "-").Count();
            var hold = (length - 0.2) * EighthSeconds;
            track.Play(Player(player), note, start + (eighth * EighthSeconds), hold: hold, gain: 0.6 * Touch());
        }
    }

    /// <summary>No hand strikes two notes equally hard.</summary>
    private static double Touch() => Rng.Range(0.85f, 1f);

    private static Instrument Player(string name) => name switch
    {
        nameof(Instrument.Keys) => Instrument.Keys,
        nameof(Instrument.Flute) => Instrument.Flute,
        nameof(Instrument.Chime) => Instrument.Chime,
        _ => throw new InvalidDataException($"\"{name}\" cannot play the tune: choose Keys, Flute or Chime."),
    };
}
