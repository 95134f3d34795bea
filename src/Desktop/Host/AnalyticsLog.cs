using Pelunor.Engine;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Json;

namespace Pelunor.Desktop.Host;

/// <summary>
/// Keeps analytics events on this machine, one JSON line each, in two files of limited size, written behind the frame. An
/// event that the disk refuses is lost, and the next is tried: a moment's fault does not end the record.
/// </summary>
public sealed class AnalyticsLog(string dataFolder) : IDisposable
{
    public const string FileName = "analytics.log";
    public const int MaxFileBytes = 256 << 10;

    private readonly LineWriter _file = LineWriter.ToFile(
        Path.Combine(dataFolder, FileName), Path.Combine(dataFolder, FileName + ".old"), MaxFileBytes, heard: Heard);

    public void Append(string id, Dictionary<string, object> parameters)
    {
        var values = new JObject();
        foreach (var (key, value) in parameters)
            values[key] = JToken.Create(value);
        _file.Write($"{new JObject { ["time"] = Clock.WallUtcNow.ToUnixTimeSeconds(), ["event"] = id, ["params"] = values }}\n");
    }

    public void Dispose() => _file.Dispose();

    private static void Heard(Exception? failure) => Runtime.Post(() =>
    {
        if (failure != null)
            Log.Warning($"Analytics events are not recorded for now: {failure.Message}");
        else
            Log.Info("Analytics events are recorded again.");
    });
}
