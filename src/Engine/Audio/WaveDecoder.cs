/*
 * Decodes samples straight out of the file's bytes. The constructor checks the format chunk and
 * keeps a view of the data chunk; Read turns that into floats from a cursor, which Rewind sets
 * back to the start.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Pelunor.Engine.Audio;

/// <summary>Reads a wave file of 16-bit PCM samples, mono or stereo.</summary>
internal sealed class WaveDecoder : IDecoder
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;

    private readonly ReadOnlyMemory<byte> _data;
    private int _next;

    public WaveDecoder(byte[] file)
    {
        var format = FindChunk(file, "fmt "u8).Span;
        // The pattern needs at least 16 bytes, so a missing chunk, which comes back empty, fails
        // here before the rate is read.
        if (format is not [1, 0, 1 or 2, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..] || ReadInt32LittleEndian(format[4..]) <= 0)
            throw new InvalidDataException("It is not a wave file of 16-bit mono or stereo samples.");

        Channels = format[2];
        SampleRate = ReadInt32LittleEndian(format[4..]);
        _data = FindChunk(file, "data"u8);
    }

    public int SampleRate { get; }

    public int Channels { get; }

    public long Frames => _data.Length / sizeof(short) / Channels;

    public int Read(float[] samples)
    {
        var data = _data.Span;
        // Only whole frames count: 7 bytes of stereo hold one frame, so 2 samples. At the end this
        // is 0.
        var count = (int)Math.Min(samples.Length, (Frames * Channels) - _next);
        for (var i = 0; i < count; i++)
            samples[i] = ReadInt16LittleEndian(data[(_next++ * sizeof(short))..]) / 32768f;
        return count;
    }

    public void Rewind() => _next = 0;

    public void Dispose()
    {
    }

    private static ReadOnlyMemory<byte> FindChunk(byte[] file, ReadOnlySpan<byte> id)
    {
        for (var at = FileHeaderSize; at + ChunkHeaderSize <= file.Length;)
        {
            var start = at + ChunkHeaderSize;
            // A size that runs past the end of the file is cut to what is there.
            var size = (int)Math.Min(ReadUInt32LittleEndian(file.AsSpan(at + id.Length)), file.Length - start);
            if (file.AsSpan(at).StartsWith(id))
                return file.AsMemory(start, size);
            // Chunks start at even distances, so one of 5 bytes is stepped over as 6.
            at = start + size + (size % 2);
        }

        return default;
    }
}
