namespace Pelunor.Engine.Audio;

/// <summary>Plays clips at one volume. Its owner stops it when it goes away.</summary>
public sealed class AudioSource
{
    private Voice? _voice;

    /// <summary>From 0 to 1. It also applies to what is playing already.</summary>
    public float Volume { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    /// <summary>Whether <see cref="Play"/> repeats the clip until it is stopped.</summary>
    public bool Loop { get; set; }

    public AudioClip? Clip { get; set; }

    /// <summary>Whether what <see cref="Play"/> started is still going.</summary>
    public bool IsPlaying => _voice is { HasEnded: false };

    /// <summary>Plays <see cref="Clip"/> from its start, in place of the clip that it played before.</summary>
    public void Play()
    {
        _voice?.Stop();
        _voice = Clip == null ? null : Mixer.Start(this, Clip, Loop);
    }

    /// <summary>Plays a clip once, over whatever is playing.</summary>
    public void PlayOneShot(AudioClip clip) => Mixer.Start(this, clip, loops: false);

    /// <summary>Stops everything that this source plays.</summary>
    public void Stop() => Mixer.Stop(this);
}
