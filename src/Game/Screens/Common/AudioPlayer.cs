using Pelunor.Engine.Audio;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Resources;

namespace Pelunor.Game.Screens.Common;

/// <summary>An audio source whose volume is remembered.</summary>
public sealed class AudioPlayer(string saveKey, bool loop = false, float defaultVol = 1) : Component
{
    public AudioSource Source { get; } = new() { Loop = loop, Volume = Preferences.GetFloat(saveKey, defaultVol) };

    public float Vol
    {
        get => Source.Volume;
        set
        {
            if (value == Vol)
                return;
            Source.Volume = value;
            Preferences.SetFloat(saveKey, value);
        }
    }

    public void Play(string clipPath) => Play(UResources.Load<AudioClip>(clipPath));

    /// <summary>A looping player changes to the clip; any other plays it over what is sounding.</summary>
    public void Play(AudioClip? clip)
    {
        if (clip is null || Vol <= 0)
            return;
        if (Source.Loop)
        {
            Source.Stop();
            Source.Clip = clip;
            Source.Play();
        }
        else
        {
            Source.PlayOneShot(clip);
        }
    }

    protected override void OnDestroy() => Source.Stop();
}
