using Pelunor.Engine.Audio;

namespace Pelunor.Game.Screens.Common;

/// <summary>Plays clips at a volume of its own.</summary>
public sealed class AudioPlayer
{
    private readonly AudioSource _source = new();

    public float Vol
    {
        get => _source.Volume;
        set => _source.Volume = value;
    }

    public void Play(AudioClip? clip)
    {
        if (clip != null && Vol > 0)
            _source.PlayOneShot(clip);
    }
}
