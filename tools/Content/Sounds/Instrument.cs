namespace Pelunor.Content.Sounds;

/// <summary>A multiple of a note's frequency, its strength, and the seconds it takes to fade to about a third.</summary>
public readonly record struct Overtone(double Ratio, double Gain, double Decay);

/// <summary>A timbre made of sine waves. Every note swells in and fades out, so none can click.</summary>
public sealed record Instrument(double Attack, double Release, Overtone[] Overtones)
{
    private const double VibratoRate = 5;
    private const double BendSeconds = 0.02;

    public static readonly Instrument Wood = new(0.002, 0.04, [new(1, 1, 0.035), new(2, 0.3, 0.018), new(4, 0.15, 0.008)]);
    public static readonly Instrument Bubble = new(0.004, 0.04, [new(1, 1, 0.045), new(2, 0.1, 0.02)]) { Bend = -0.35 };
    public static readonly Instrument Marimba = new(0.003, 0.15, [new(1, 1, 0.2), new(4, 0.18, 0.04)]);
    public static readonly Instrument Chime = new(0.003, 0.4, [new(1, 1, 0.5), new(2, 0.2, 0.2), new(4, 0.04, 0.06)]);
    public static readonly Instrument Coin = new(0.002, 0.1, [new(1, 1, 0.09), new(2, 0.25, 0.05), new(3, 0.08, 0.03)]);
    public static readonly Instrument Keys = new(0.006, 0.5, [new(1, 1, 1.1), new(2, 0.28, 0.5), new(3, 0.08, 0.22)]);
    public static readonly Instrument Harp = new(0.006, 0.4, [new(1, 1, 0.6), new(2, 0.35, 0.3), new(3, 0.14, 0.16)]);
    public static readonly Instrument Bass = new(0.02, 0.3, [new(1, 1, 1.3), new(2, 0.45, 0.9), new(3, 0.16, 0.5)]);
    public static readonly Instrument Pad = new(0.6, 0.7, [new(1, 1, 9), new(1.003, 0.5, 9), new(2, 0.2, 6)]);

    public static readonly Instrument Flute =
        new(0.07, 0.16, [new(1, 0.65, 4), new(2, 0.13, 3), new(3, 0.05, 2)]) { Vibrato = 0.003 };

    /// <summary>How far off its pitch a note starts, as a share of the frequency.</summary>
    public double Bend { get; init; }

    public double Vibrato { get; init; }

    /// <summary>A note such as C4, held for that many seconds. There are no sharps, so all sounds share one key.</summary>
    public double[] Play(string note, double seconds)
    {
        var frequency = Frequency(note);
        var samples = new double[Track.Samples(seconds + Release)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / (double)Track.SampleRate;
            var drift = (Bend * Math.Exp(-time / BendSeconds)) + (Vibrato * Math.Sin(Math.Tau * VibratoRate * time));
            phase += Math.Tau * frequency * (1 + drift) / Track.SampleRate;
            foreach (var (ratio, gain, decay) in Overtones)
                samples[i] += gain * Math.Exp(-time / decay) * Math.Sin(phase * ratio);
            samples[i] *= Track.Ramp(time / Attack) * Track.Ramp((seconds + Release - time) / Release);
        }

        return samples;
    }

    private static double Frequency(string note)
    {
        if (note is not [>= 'A' and <= 'G' and var letter, >= '0' and <= '8' and var octave])
            throw new InvalidDataException($"\"{note}\" is not a note of C major.");

        var semitone = "C D EF G A B".IndexOf(letter) + (12 * (octave - '4'));
        return 440 * Math.Pow(2, (semitone - 9) / 12.0);
    }
}
