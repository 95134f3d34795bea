using Pelunor.Engine;

namespace Pelunor.Content.Sounds;

/// <summary>Mono sound that notes are mixed into. In a loop, what rings past the end sounds over the start.</summary>
public sealed class Track(double seconds, bool loops = false)
{
    public const int SampleRate = 44100;

    private const double FadeShare = 0.25;
    private const double LoudnessSeconds = 0.05;

    private readonly double[] _samples = new double[Samples(seconds)];

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>A smooth rise from 0 to 1.</summary>
    public static double Ramp(double progress) => progress >= 1 ? 1 : 0.5 - (0.5 * Math.Cos(Math.PI * progress));

    /// <summary>Mixes in notes parted by spaces, one every <paramref name="step"/> seconds; all at once if that is 0.</summary>
    public Track Play(Instrument instrument, string notes, double at = 0, double step = 0, double hold = 0.3, double gain = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            Mix(instrument.Play(note, hold), at + (index * step), gain);
        return this;
    }

    /// <summary>Mixes in a breath of air that swells and dies while its pitch slides between two frequencies.</summary>
    public Track Whoosh(double at, double length, double from, double to, double gain)
    {
        const double Damping = 0.5;
        var air = new double[Samples(length)];
        var (low, band) = (0.0, 0.0);
        for (var i = 0; i < air.Length; i++)
        {
            var progress = i / (double)air.Length;
            var tuning = Math.Tau * from * Math.Pow(to / from, progress) / SampleRate;
            low += tuning * band;
            band += tuning * (Rng.Range(-1f, 1f) - low - (Damping * band));
            air[i] = low * Ramp(2 * Math.Min(progress, 1 - progress));
        }

        Mix(air, at, gain);
        return this;
    }

    /// <summary>The finished samples: set in a room, and scaled so that their loudest moment is at that many decibels.</summary>
    public double[] Master(Reverb reverb, double decibels)
    {
        // A loop starts with the echoes of its own ending.
        if (loops)
            reverb.Apply(_samples);
        var samples = reverb.Apply(_samples);

        var power = samples.Chunk(Samples(LoudnessSeconds)).Max(moment => moment.Average(sample => sample * sample));
        var gain = Math.Pow(10, decibels / 20) / Math.Sqrt(power);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain * (loops ? 1 : Ramp((samples.Length - 1 - i) / (samples.Length * FadeShare)));
        return samples;
    }

    private void Mix(double[] sound, double at, double gain)
    {
        var start = Samples(at);
        for (var i = 0; i < sound.Length && (loops || start + i < _samples.Length); i++)
            _samples[(start + i) % _samples.Length] += sound[i] * gain;
    }
}
