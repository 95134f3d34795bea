/*
 * Encode fills one array of exactly the final size from front to back, header first, then two
 * little-endian bytes for each sample.
 */
namespace Pelunor.Content.Sounds;

/// <summary>Packs samples as a wave file of 16-bit mono PCM.</summary>
public static class WaveFile
{
    public const int HeaderSize = 44;

    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const short Pcm = 1;
    private const short Channels = 1;
    private const short BitsPerSample = 16;

    public static byte[] Encode(double[] samples)
    {
        var file = new byte[HeaderSize + (samples.Length * sizeof(short))];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        // The length leaves out its own field and the tag before it: 100 samples make 244 bytes,
        // and 236 here.
        writer.Write(file.Length - ChunkHeaderSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Track.SampleRate);
        writer.Write(Track.SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(file.Length - HeaderSize);
        // Full scale is 1, so 0.5 becomes 16384. A sample that rounds beyond 16 bits throws an
        // OverflowException instead of wrapping into a loud click.
        foreach (var sample in samples)
            writer.Write(checked((short)Math.Round(sample * short.MaxValue)));
        return file;
    }
}
