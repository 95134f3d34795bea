using System.Diagnostics;
using System.Globalization;
using Pelunor.Engine;
using Pelunor.Engine.Storage;

namespace Pelunor.Desktop.Startup;

/// <summary>
/// Keeps the log in the data folder, with the one before it. Warnings and errors also go to the console. Both are written
/// behind the caller, so a line costs no frame a wait for the disk, and a disk that refuses costs the log, not the game.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "pelunor.log";
    public const string PreviousName = "pelunor.old.log";
    public const int MaxBytes = 1 << 20;

    private readonly long _start = Stopwatch.GetTimestamp();
    private readonly LineWriter _file;

    public LogFile(string folder)
    {
        _file = LineWriter.ToFile(Path.Combine(folder, Name), Path.Combine(folder, PreviousName), MaxBytes, isFresh: true);
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        _file.Dispose();
        StandardError.Flush();
    }

    private void Write(LogLevel level, string message)
    {
        var seconds = Stopwatch.GetElapsedTime(_start).TotalSeconds;
        var line = string.Create(CultureInfo.InvariantCulture, $"{seconds,9:F3} {level}: {message}\n");
        if (level != LogLevel.Info)
            StandardError.Write(line);
        _file.Write(line);
    }
}
