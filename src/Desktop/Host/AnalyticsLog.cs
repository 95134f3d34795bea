using System.Text;
using Pelunor.Engine;
using Pelunor.Framework.Json;

namespace Pelunor.Desktop.Host;

/// <summary>Keeps analytics events on this machine, one JSON line each, in two files of limited size.</summary>
public sealed class AnalyticsLog(string dataFolder) : IDisposable
{
    public const string FileName = "analytics.log";
    public const int MaxFileBytes = 256 << 10;

    private readonly string _path = Path.Combine(dataFolder, FileName);
    private FileStream? _file;
    private bool _isBroken;

    public void Append(string id, Dictionary<string, object> parameters)
    {
        if (_isBroken)
            return;

        var values = new JObject();
        foreach (var (key, value) in parameters)
            values[key] = JToken.Create(value);
        var line = new JObject { ["time"] = Clock.WallUtcNow.ToUnixTimeSeconds(), ["event"] = id, ["params"] = values };
        try
        {
            Write(Encoding.UTF8.GetBytes($"{line}\n"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _isBroken = true;
            Log.Warning($"Analytics events are no longer recorded: {exception.Message}");
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    private void Write(byte[] line)
    {
        _file ??= Open();
        if (_file.Position + line.Length > MaxFileBytes)
        {
            Dispose();
            File.Move(_path, _path + ".old", overwrite: true);
            _file = Open();
        }

        _file.Write(line);
    }

    private FileStream Open() =>
        new(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
}
