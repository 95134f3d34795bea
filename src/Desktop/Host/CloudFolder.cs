using Pelunor.Engine;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Json;

namespace Pelunor.Desktop.Host;

/// <summary>The cloud archive of the desktop: a folder, which may be shared or synchronised. Null answers mean failure.</summary>
internal sealed class CloudFolder(string folder)
{
    private const string BackupSuffix = ".previous";

    public JObject? Check(string file) => Try(() => TimeOf(CopyOf(file)) is { } time ? Answer("UpdatedTime", time) : null);

    public JObject? Upload(string file) => Try(() =>
    {
        // Other devices tell that the copy changed by its time alone, so that must grow even when their clocks disagree.
        var copy = CopyOf(file);
        var time = Math.Max(Clock.UtcNow.ToUnixTimeSeconds(), TimeOf(copy) + 1 ?? 0);
        Replace(copy, ReadSave(file));
        File.SetLastWriteTimeUtc(copy, DateTimeOffset.FromUnixTimeSeconds(time).UtcDateTime);
        return Answer("UpdatedTime", TimeOf(copy));
    });

    public JObject? Download(string file) => Try(() =>
    {
        var copy = CopyOf(file);
        if (TimeOf(copy) is not { } time)
        {
            Log.Info("There is no cloud copy to download.");
            return null;
        }

        Replace(file, ReadSave(copy));
        return Answer("DownloadTime", time);
    });

    public JObject? Remove(string file) => Try(() =>
    {
        File.Move(CopyOf(file), CopyOf(file) + BackupSuffix, overwrite: true);
        return new JObject { ["Status"] = true };
    });

    private static JObject Answer(string name, long? time) => new() { [name] = time };

    private static long? TimeOf(string path) =>
        File.Exists(path) ? new DateTimeOffset(File.GetLastWriteTimeUtc(path)).ToUnixTimeSeconds() : null;

    /// <summary>A damaged save must not replace a sound one, in either direction.</summary>
    private static string ReadSave(string path) => File.ReadAllText(path) is var text && JObject.OptParse(text, null) != null
        ? text
        : throw new IOException($"{path} is not a readable save.");

    private static void Replace(string path, string text)
    {
        if (File.Exists(path))
            AtomicFile.Write(path + BackupSuffix, File.ReadAllBytes(path));
        AtomicFile.Write(path, text);
    }

    private static JObject? Try(Func<JObject?> operation)
    {
        try
        {
            return operation();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cloud folder can't be used: {exception.Message}");
            return null;
        }
    }

    private string CopyOf(string file) => Path.Combine(folder, Path.GetFileName(file));
}
