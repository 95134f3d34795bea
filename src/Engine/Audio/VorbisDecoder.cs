using NVorbis;

namespace Pelunor.Engine.Audio;

/// <summary>Reads an Ogg Vorbis file a little at a time.</summary>
internal sealed class VorbisDecoder(byte[] file) : IDecoder
{
    private VorbisReader _reader = new(new MemoryStream(file));

    public int SampleRate => _reader.SampleRate;

    public int Channels => _reader.Channels;

    public long Frames => _reader.TotalSamples;

    public int Read(float[] samples) => _reader.ReadSamples(samples, 0, samples.Length - (samples.Length % Channels));

    // A fresh reader starts on exactly the first sample, which a seek does not promise, so loops have no seam.
    public void Rewind()
    {
        _reader.Dispose();
        _reader = new VorbisReader(new MemoryStream(file));
    }

    public void Dispose() => _reader.Dispose();
}
