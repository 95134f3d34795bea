/*
 * Owns the three players for music, effects and voice, and names the clips that the screens play.
 * Screens pass a clip property to Play, which uses the effect player and does nothing while no
 * manager exists. Music starts from OnUpdate, and the two VideoPlay methods silence it and bring
 * it back.
 */
using System.Runtime.CompilerServices;
using Pelunor.Engine.Audio;
using Pelunor.Framework.Components;
using Pelunor.Framework.Resources;

namespace Pelunor.Game.Screens.Common;

/// <summary>The game's music and sound effects.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    private static readonly string[] MusicList = ["Audio/Music/Garden"];

    /// <summary>
    /// Whether VideoPlayStart silenced the music, so that VideoPlayCancel leaves music alone that
    /// was not at full volume.
    /// </summary>
    private bool _musicIsOn;

    public static AudioClip? Btn_Down => Clip();
    public static AudioClip? Btn_Flash => Clip();
    public static AudioClip? Block_Click => Clip();
    public static AudioClip? Block_Eliminate => Clip();
    public static AudioClip? Block_Drop => Clip();
    public static AudioClip? DoorOpen => Clip();
    public static AudioClip? DoorClose => Clip();
    public static AudioClip? GameWin => Clip();
    public static AudioClip? GameLose => Clip();
    public static AudioClip? GetGold => Clip();
    public static AudioClip? GenerateGold => Clip();
    public static AudioClip? GetCrustal => Clip();
    public static AudioClip? GetOhters => Clip();
    public static AudioClip? BoxOpen => Clip();
    public static AudioClip? UseProps3 => Clip();
    public static AudioClip? CompleteRoom => Clip();
    public static AudioClip? ShopBundleBuy => Clip();

    public AudioPlayer MusicPlayer { get; } = new("MusicVol", loop: true);

    public AudioPlayer SfxPlayer { get; } = new("SfxVol");

    public AudioPlayer VoicePlayer { get; } = new("VoiceVol");

    /// <summary>Plays a clip on the effect player.</summary>
    public static void Play(AudioClip? clip) => Ins?.SfxPlayer.Play(clip);

    public void PlayRandomMusic() => MusicPlayer.Play(Rng.Pick(MusicList));

    public void VideoPlayStart()
    {
        _musicIsOn = MusicPlayer.Vol >= 1;
        if (_musicIsOn)
            MusicPlayer.Vol = 0;
    }

    public void VideoPlayCancel()
    {
        if (!_musicIsOn)
            return;
        // The volume has to rise first, since AudioPlayer ignores a clip while it is at 0.
        MusicPlayer.Vol = 1;
        PlayRandomMusic();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.With(MusicPlayer).With(SfxPlayer).With(VoicePlayer);
    }

    // The music starts by itself as soon as it can be heard: with the scene, or when the setting is switched on.
    protected override void OnUpdate()
    {
        // Playing sets the clip, which makes this test fail from then on and keeps the track from
        // restarting every frame.
        if (MusicPlayer is { Vol: > 0, Source.Clip: null } && Client.IsInited)
            PlayRandomMusic();
    }

    /// <summary>
    /// The compiler fills in the calling property's name, so Btn_Down loads "Audio/Btn_Down".
    /// Renaming a property therefore changes which asset it loads.
    /// </summary>
    private static AudioClip? Clip([CallerMemberName] string name = "") => UResources.Load<AudioClip>("Audio/" + name);
}
