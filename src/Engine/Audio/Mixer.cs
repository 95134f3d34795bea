namespace Pelunor.Engine.Audio;

/// <summary>Adds up everything that plays. The sound device pulls from it on a thread of its own.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>One more than this takes the place of the oldest effect.</summary>
    public const int MaxVoices = 32;

    private const float Ceiling = 0.98f;

    /// <summary>How much of its gain the limiter gets back with each sample: nearly all in a third of a second.</summary>
    private const float Recovery = 1e-4f;

    // Only the main thread replaces the array, so the device never waits for a lock.
    private static volatile Voice[] _voices = [];
    private static float _gain = 1;

    static Mixer() => Runtime.OnReset(() => (_voices, _gain, HasDevice, Played) = ([], 1, false, null));

    /// <summary>Raised for every clip that starts, whether or not there is a device to hear it on.</summary>
    public static event Action<AudioClip>? Played;

    /// <summary>Set by whoever calls <see cref="Mix"/>. Without a device effects are dropped and music waits.</summary>
    public static bool HasDevice { get; set; }

    public static int VoiceCount => _voices.Count(voice => !voice.HasEnded);

    /// <summary>Fills the buffer with the next samples, left and right in turn, all between -1 and 1.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        foreach (var voice in _voices)
        {
            if (!voice.HasEnded)
                voice.AddTo(stereo);
        }

        Limit(stereo);
    }

    internal static Voice? Start(AudioSource source, AudioClip clip, bool loops)
    {
        Played?.Invoke(clip);
        if (!HasDevice && !loops)
            return null;

        if (VoiceCount >= MaxVoices)
            _voices.FirstOrDefault(voice => !voice.HasEnded && !voice.Loops)?.Stop();
        var started = new Voice(source, clip, loops);
        _voices = [.. _voices.Where(voice => !voice.HasEnded), started];
        return started;
    }

    internal static void Stop(AudioSource source)
    {
        foreach (var voice in _voices.Where(voice => voice.Source == source))
            voice.Stop();
    }

    // Turns the whole mix down at once when it would clip, and lets it back up slowly.
    private static void Limit(Span<float> samples)
    {
        var gain = _gain;
        foreach (ref var sample in samples)
        {
            gain += (1 - gain) * Recovery;
            if (Math.Abs(sample) * gain > Ceiling)
                gain = Ceiling / Math.Abs(sample);
            sample *= gain;
        }

        _gain = gain;
    }
}
