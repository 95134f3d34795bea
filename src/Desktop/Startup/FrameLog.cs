using System.Diagnostics;
using System.Globalization;
using Pelunor.Engine.Storage;

namespace Pelunor.Desktop.Startup;

/// <summary>
/// Writes a line for each frame: milliseconds since the start, and the milliseconds of its work. The frame only adds to a
/// buffer; a thread of the log's own writes it out, so that a slow disk never holds up a frame.
/// </summary>
public sealed class FrameLog : IDisposable
{
    /// <summary>A minute of frames: more waiting than that means the disk has stalled, and the newest are dropped.</summary>
    public const int MaxWaiting = 3600;

    private static readonly TimeSpan WriteEvery = TimeSpan.FromSeconds(1);

    private readonly Lock _gate = new();
    private readonly AutoResetEvent _wake = new(false);
    private readonly StreamWriter _file;
    private readonly Thread _writer;
    private readonly long _start;
    private (double At, double Work)[] _waiting = new (double, double)[MaxWaiting];
    private (double At, double Work)[] _writing = new (double, double)[MaxWaiting];
    private int _count;
    private int _dropped;
    private bool _isClosing;

    /// <summary>Creates the file, counting time from <paramref name="start"/>, a <see cref="Stopwatch"/> timestamp.</summary>
    /// <exception cref="StartupException">The file can't be written.</exception>
    public FrameLog(string path, long start)
    {
        try
        {
            _file = new StreamWriter(Disk.Replace(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException
                                              or NotSupportedException)
        {
            throw new StartupException($"The frame log can't be written to '{path}' ({exception.Message.TrimEnd('.')}).");
        }

        _start = start;
        _writer = new Thread(WriteAll) { IsBackground = true, Name = "Frame log" };
        _writer.Start();
    }

    /// <summary>Notes a frame whose work ran between two <see cref="Stopwatch"/> timestamps.</summary>
    public void Add(long began, long ended)
    {
        var frame = (Stopwatch.GetElapsedTime(_start, began).TotalMilliseconds, Stopwatch.GetElapsedTime(began, ended).TotalMilliseconds);
        lock (_gate)
        {
            if (_count == MaxWaiting)
                _dropped++;
            else
                _waiting[_count++] = frame;
        }
    }

    /// <summary>Writes what is left, and closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
            _isClosing = true;
        _wake.Set();
        _writer.Join();
        _file.Dispose();
        _wake.Dispose();
        if (_dropped > 0)
            StandardError.WriteLine($"pelunor: the frame log left out {_dropped} frames, which came quicker than the disk took them.");
    }

    private void WriteAll()
    {
        for (var isLast = false; !isLast;)
        {
            _wake.WaitOne(WriteEvery);
            int count;
            lock (_gate)
            {
                (_waiting, _writing, count, _count, isLast) = (_writing, _waiting, _count, 0, _isClosing);
            }

            try
            {
                for (var i = 0; i < count; i++)
                    _file.Write(string.Create(CultureInfo.InvariantCulture, $"{_writing[i].At:F3} {_writing[i].Work:F3}\n"));
                _file.Flush();
            }
            catch (IOException)
            {
                // A full disk costs the log, not the game.
            }
        }
    }
}
