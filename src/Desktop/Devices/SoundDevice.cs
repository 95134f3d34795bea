using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pelunor.Engine;
using Pelunor.Engine.Audio;
using Pelunor.Engine.Storage;
using SDL;
using static SDL.SDL3;

namespace Pelunor.Desktop.Devices;

/// <summary>Feeds the mixer's output to the default sound device. With none, the game is silent.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int ChunkSamples = 1024 * Mixer.Channels;

    private readonly SDL_AudioStream* _stream;

    public SoundDevice()
    {
        // Asked for a sound card that isn't there, ALSA fills the console with complaints.
        if (OperatingSystem.IsLinux() && !Disk.IsFolder("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        // Waking up is most of what quiet music costs; this many frames at a time still answer a click within 50 ms.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "2048");
        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Feed, 0);

        Mixer.HasDevice = _stream != null;
        if (_stream == null)
            Log.Info($"There is no sound device: {SDL_GetError()}");
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        if (_stream != null)
            _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(_stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var samples = stackalloc float[ChunkSamples];
        for (var frames = neededBytes / sizeof(float) / Mixer.Channels; frames > 0; frames -= ChunkSamples / Mixer.Channels)
        {
            var count = Math.Min(frames * Mixer.Channels, ChunkSamples);
            Mixer.Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
