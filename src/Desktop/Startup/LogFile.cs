using System.Diagnostics;
using System.Globalization;
using System.Text;
using Pelunor.Engine;

namespace Pelunor.Desktop.Startup;

/// <summary>Keeps the log in the data folder, with the one before it. Warnings and errors also go to the console.</summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "pelunor.log";
    public const string PreviousName = "pelunor.old.log";
    public const int MaxBytes = 1 << 20;

    private readonly long _start = Stopwatch.GetTimestamp();
    private readonly Lock _gate = new();
    private readonly string _folder;
    private FileStream? _file;

    public LogFile(string folder)
    {
        _folder = folder;
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        _file?.Dispose();
    }

    private void Write(LogLevel level, string message)
    {
        var seconds = Stopwatch.GetElapsedTime(_start).TotalSeconds;
        var line = string.Create(CultureInfo.InvariantCulture, $"{seconds,9:F3} {level}: {message}\n");
        if (level != LogLevel.Info)
            Console.Error.Write(line);

        lock (_gate)
        {
            try
            {
                if (_file == null || _file.Position > MaxBytes)
                    _file = StartNewFile();
                _file.Write(Encoding.UTF8.GetBytes(line));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full disk costs the log, not the game.
            }
        }
    }

    private FileStream StartNewFile()
    {
        _file?.Dispose();
        _file = null;
        var path = Path.Combine(_folder, Name);
        if (File.Exists(path))
            File.Move(path, Path.Combine(_folder, PreviousName), overwrite: true);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete, bufferSize: 0);
    }
}
