/*
 * Loads the switches from the save on construction and writes them back into GameModule's JSON
 * object, while a flipped switch leaves the volumes alone until ApplyVolumes runs.
 */
using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Game.Modules.Progress;

/// <summary>The player's switches for sound, music and vibration.</summary>
public sealed class GameSettings(SavedObject saved)
{
    public const int DefaultVibrationDuration = 10;
    public const int DefaultVibrationAmplitude = 1;

    public bool IsSoundOn { get; set; } = saved.Bool("IsSoundOn", true);

    public bool IsShakeOn { get; set; } = saved.Bool("IsShakeOn");

    public bool IsMusicOn { get; set; } = saved.Bool("IsMusicOn", true);

    /// <summary>
    /// Write leaves both vibration numbers out, so each new instance starts from the defaults.
    /// </summary>
    public int VibrationDuration { get; set; } = DefaultVibrationDuration;

    public int VibrationAmplitude { get; set; } = DefaultVibrationAmplitude;

    /// <summary>Makes the audio players follow the switches.</summary>
    public void ApplyVolumes()
    {
        // With no AudioManager instance the assignment is skipped, and the switch keeps its value.
        AudioManager.Ins?.SfxPlayer.Vol = IsSoundOn ? 1 : 0;
        AudioManager.Ins?.MusicPlayer.Vol = IsMusicOn ? 1 : 0;
    }

    internal void Write(JObject json)
    {
        json["IsSoundOn"] = IsSoundOn;
        json["IsShakeOn"] = IsShakeOn;
        json["IsMusicOn"] = IsMusicOn;
    }
}
