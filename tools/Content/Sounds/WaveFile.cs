namespace Pelunor.Content.Sounds;

/// <summary>Packs samples as a wave file of 16-bit PCM.</summary>
public static class WaveFile
{
    public const int HeaderSize = 44;

    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const short Pcm = 1;
    private const short BitsPerSample = 16;

    public static byte[] Encode(params double[][] channels)
    {
        var frameSize = channels.Length * sizeof(short);
        var file = new byte[HeaderSize + (channels[0].Length * frameSize)];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        writer.Write(file.Length - ChunkHeaderSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write((short)channels.Length);
        writer.Write(Track.SampleRate);
        writer.Write(Track.SampleRate * frameSize);
        writer.Write((short)frameSize);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(file.Length - HeaderSize);
        for (var frame = 0; frame < channels[0].Length; frame++)
        {
            foreach (var channel in channels)
                writer.Write(checked((short)Math.Round(channel[frame] * short.MaxValue)));
        }

        return file;
    }
}
