using Pelunor.Engine.Audio;
using Pelunor.Framework.Components;
using Pelunor.Framework.Resources;

namespace Pelunor.Game.Screens.Common;

/// <summary>The game's audio players and its named clips.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public AudioPlayer MusicPlayer { get; } = new();

    public AudioPlayer SfxPlayer { get; } = new();

    public AudioClip? Block_Eliminate => UResources.Load<AudioClip>("Audio/Block_Eliminate");
}
