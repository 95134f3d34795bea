using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Pelunor.Engine.Storage;

/// <summary>
/// Appends lines to a file of its own, or to the console, on a thread of its own: whoever writes a line only hands it
/// over, so no frame waits for a slow disk and nothing the disk says (full, read-only, gone) reaches the caller. A failed
/// line is dropped, and the next is tried afresh, so a moment's fault costs only the lines of that moment.
/// </summary>
public sealed class LineWriter : IDisposable
{
    /// <summary>More waiting than this means that the disk has stalled: the oldest are dropped.</summary>
    public const int MaxWaiting = 4096;

    /// <summary>How long a close waits for a disk or console that takes no line: a stalled one must not hold a quit.</summary>
    public static readonly TimeSpan CloseWithin = TimeSpan.FromSeconds(0.25);

    private readonly object _gate = new();
    private readonly Func<SafeFileHandle> _open;
    private readonly Action<Exception?>? _heard;
    private readonly string? _path;
    private readonly string? _previous;
    private readonly long _maxBytes;
    private readonly Thread _thread;
    private Queue<byte[]> _waiting = new();
    private Queue<byte[]> _writing = new();
    private long _handed, _written;
    private bool _isClosing;
    private SafeFileHandle? _handle;
    private long _length;
    private Exception? _failure;

    private LineWriter(Func<SafeFileHandle> open, string name, Action<Exception?>? heard, string? path = null,
        string? previous = null, long maxBytes = long.MaxValue)
    {
        (_open, _heard, _path, _previous, _maxBytes) = (open, heard, path, previous, maxBytes);
        _thread = new Thread(WriteAll) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>
    /// A file of the data folder, never longer than <paramref name="maxBytes"/>: the lines that would make it longer start
    /// it anew, and what it held moves to <paramref name="previous"/>.
    /// </summary>
    /// <param name="isFresh">Moves what the file held before to <paramref name="previous"/> at the first line.</param>
    /// <param name="heard">Hears, on the writer's thread, a fault after lines were written, and null once they are again.</param>
    public static LineWriter ToFile(string path, string previous, long maxBytes, bool isFresh = false,
        Action<Exception?>? heard = null)
    {
        var writer = new LineWriter(() => Disk.OpenAppend(path), Path.GetFileName(path), heard, path, previous, maxBytes);
        if (isFresh)
            writer._length = maxBytes;
        return writer;
    }

    /// <summary>The process's standard error, which may be a file on a full disk, or a pipe that nobody reads.</summary>
    public static LineWriter ToStandardError() => new(Disk.StandardError, "Standard error", heard: null);

    /// <summary>Hands a line over, with its line break.</summary>
    public void Write(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line);
        lock (_gate)
        {
            if (_isClosing)
                return;

            // The newest lines say the most of what went wrong.
            if (_waiting.Count >= MaxWaiting && _waiting.TryDequeue(out _))
                _written++;
            _waiting.Enqueue(bytes);
            _handed++;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>
    /// Waits until the lines handed over so far are written or dropped, while the disk takes them: false once it took none
    /// for <paramref name="stalled"/>.
    /// </summary>
    public bool Flush(TimeSpan stalled)
    {
        lock (_gate)
        {
            var until = _handed;
            while (_written < until)
            {
                var before = _written;
                if (!Monitor.Wait(_gate, stalled) && _written == before)
                    return false;
            }

            return true;
        }
    }

    /// <summary>Writes what is waiting, unless the disk stalls for <see cref="CloseWithin"/>, and closes.</summary>
    public void Dispose()
    {
        Flush(CloseWithin);
        lock (_gate)
        {
            _isClosing = true;
            Monitor.PulseAll(_gate);
        }

        // A writer held by its disk is left to it; its thread does not keep the process.
        if (_thread.Join(CloseWithin))
            _handle?.Dispose();
    }

    private void WriteAll()
    {
        while (true)
        {
            lock (_gate)
            {
                while (_waiting.Count == 0 && !_isClosing)
                    Monitor.Wait(_gate);
                if (_waiting.Count == 0)
                    return;
                (_waiting, _writing) = (_writing, _waiting);
            }

            foreach (var line in _writing)
                Attempt(line);
            lock (_gate)
            {
                _written += _writing.Count;
                _writing.Clear();
                Monitor.PulseAll(_gate);
            }
        }
    }

    private void Attempt(byte[] line)
    {
        try
        {
            if (_path != null && _length + line.Length > _maxBytes)
                StartAnew();
            _handle ??= Opened();
            Disk.Append(_handle, line);
            _length += line.Length;
            Tell(null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // What failed may be gone or be something else by the next line, which opens it again.
            _handle?.Dispose();
            _handle = null;
            Tell(exception);
        }
    }

    private SafeFileHandle Opened()
    {
        var handle = _open();
        _length = _path == null ? 0 : Disk.Length(handle);
        return handle;
    }

    private void StartAnew()
    {
        _handle?.Dispose();
        _handle = null;
        // What is no file in either place is set aside when it is opened, or here.
        if (Disk.IsTaken(_previous!) && !Disk.IsFile(_previous!))
            BoundedFile.SetAside(_previous!, $"it {BoundedFile.Oddity(_previous!) ?? "leads nowhere"}");
        if (Disk.IsFile(_path!))
            Disk.Move(_path!, _previous!);
    }

    private void Tell(Exception? failure)
    {
        if ((failure == null) == (_failure == null))
            return;
        _failure = failure;
        _heard?.Invoke(failure);
    }
}
