/*
 * Collects characters in an array rented from the shared pool. Every write reserves its room
 * through Take, which grows the array when needed and moves _length forward. ToString must run
 * before Dispose, which gives the array back and leaves an empty one while _length stays.
 */
using System.Buffers;
using System.Text;

namespace Pelunor.Framework.Json;

/// <summary>Gathers text in a borrowed buffer, so that writing a document leaves no garbage but its result.</summary>
internal sealed class PooledTextWriter : TextWriter
{
    private const int FirstSize = 256;

    private char[] _buffer = ArrayPool<char>.Shared.Rent(FirstSize);
    private int _length;

    public override Encoding Encoding => Encoding.Unicode;

    public override void Write(char value) => Take(1)[0] = value;

    /// <summary>
    /// A null string becomes an empty span, so it writes nothing.
    /// </summary>
    public override void Write(string? value) => Write(value.AsSpan());

    public override void Write(ReadOnlySpan<char> buffer) => buffer.CopyTo(Take(buffer.Length));

    public override string ToString() => new(_buffer, 0, _length);

    protected override void Dispose(bool disposing)
    {
        Replace([]);
        base.Dispose(disposing);
    }

    private Span<char> Take(int count)
    {
        if (_length + count > _buffer.Length)
            Grow(count);
        _length += count;
        return _buffer.AsSpan(_length - count, count);
    }

    private void Grow(int count)
    {
        // At least doubling keeps copies rare: with 250 of 256 filled, 10 more ask for max(260,
        // 512) = 512.
        var larger = ArrayPool<char>.Shared.Rent(Math.Max(_length + count, 2 * _buffer.Length));
        _buffer.AsSpan(0, _length).CopyTo(larger);
        Replace(larger);
    }

    private void Replace(char[] buffer)
    {
        ArrayPool<char>.Shared.Return(_buffer);
        _buffer = buffer;
    }
}
