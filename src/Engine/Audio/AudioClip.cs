namespace Pelunor.Engine.Audio;

/// <summary>A sound as it is stored, 16-bit PCM wave or Ogg Vorbis. It is decoded only as it plays.</summary>
public sealed class AudioClip(string name, byte[] file)
{
    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length
    {
        get
        {
            using var decoder = Open();
            return (float)decoder.Frames / decoder.SampleRate;
        }
    }

    internal IDecoder Open() => file.AsSpan().StartsWith("OggS"u8) ? new VorbisDecoder(file) : new WaveDecoder(file);
}
