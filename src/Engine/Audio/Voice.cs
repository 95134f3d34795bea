using System.Numerics;
using System.Runtime.InteropServices;

namespace Pelunor.Engine.Audio;

/// <summary>One clip being played. The sound device's thread decodes it; the main thread only stops it.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool loops)
{
    private const int EffectBufferSize = 2048;

    /// <summary>Music is cheaper to decode in a few long runs than at each of the device's calls.</summary>
    private const int MusicBufferSize = 32768;

    private readonly float[] _buffer = new float[loops ? MusicBufferSize : EffectBufferSize];
    private volatile bool _hasEnded;
    private IDecoder? _decoder;
    private int _buffered;
    private int _next;

    // The output is at _phase between two frames of the clip. It starts two frames early, so that both get read.
    private double _phase = 2;
    private Vector2 _from;
    private Vector2 _to;

    public AudioSource Source => source;

    public bool Loops => loops;

    public bool HasEnded => _hasEnded;

    public void Stop() => _hasEnded = true;

    public void AddTo(Span<float> stereo)
    {
        // Muted music waits where it is, at no cost.
        var volume = source.Volume;
        if (volume <= 0 && loops)
            return;

        try
        {
            AddTo(MemoryMarshal.Cast<float, Vector2>(stereo), _decoder ??= clip.Open(), volume);
        }
        catch (Exception exception)
        {
            Stop();
            Runtime.Post(() => Log.Error($"The clip {clip.Name} can't be played: {exception.Message}"));
        }
    }

    private void AddTo(Span<Vector2> output, IDecoder decoder, float volume)
    {
        var step = (double)decoder.SampleRate / Mixer.SampleRate;
        var channels = decoder.Channels;
        foreach (ref var frame in output)
        {
            for (; _phase >= 1; _phase--)
            {
                if (_next == _buffered && !Refill(decoder))
                {
                    Stop();
                    return;
                }

                (_from, _to) = (_to, new Vector2(_buffer[_next], _buffer[_next + channels - 1]));
                _next += channels;
            }

            frame += Vector2.Lerp(_from, _to, (float)_phase) * volume;
            _phase += step;
        }
    }

    private bool Refill(IDecoder decoder)
    {
        _next = 0;
        _buffered = decoder.Read(_buffer);
        if (_buffered == 0 && loops)
        {
            decoder.Rewind();
            _buffered = decoder.Read(_buffer);
        }

        return _buffered > 0;
    }
}
