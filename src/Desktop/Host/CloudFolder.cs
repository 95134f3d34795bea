using Pelunor.Engine;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Desktop.Host;

/// <summary>
/// The cloud archive of the desktop: a folder, which may be shared or synchronised. Null answers mean failure, but for the
/// check, which tells a copy that can't be read from none. The files are used on the file worker, so that no frame waits
/// for them and each operation finds the saves asked for before it written.
/// </summary>
internal sealed class CloudFolder(string folder)
{
    private const string BackupSuffix = ".previous";

    public void Check(string file, Action<JObject?> answer) => Run(
        () => TimeOf(CopyOf(file)) is { } time ? Answer("UpdatedTime", time) : null, answer,
        failed: new JObject { ["Status"] = false });

    public void Upload(string file, Action<JObject?> answer)
    {
        var now = Clock.WallUtcNow.ToUnixTimeSeconds();
        Run(() =>
        {
            // Other devices tell that the copy changed by its time alone, so that must grow even when their clocks disagree.
            var copy = CopyOf(file);
            var time = Math.Max(now, TimeOf(copy) + 1 ?? 0);
            Replace(copy, ReadSave(file));
            Disk.SetLastWriteTimeUtc(copy, DateTimeOffset.FromUnixTimeSeconds(time).UtcDateTime);
            return Answer("UpdatedTime", TimeOf(copy));
        }, answer);
    }

    public void Download(string file, Action<JObject?> answer) => Run(() =>
    {
        var copy = CopyOf(file);
        if (TimeOf(copy) is not { } time)
        {
            Log.Info("There is no cloud copy to download.");
            return null;
        }

        Replace(file, ReadSave(copy));
        return Answer("DownloadTime", time);
    }, answer);

    public void Remove(string file, Action<JObject?> answer) => Run(() =>
    {
        Disk.Move(CopyOf(file), CopyOf(file) + BackupSuffix);
        return new JObject { ["Status"] = true };
    }, answer);

    private static JObject Answer(string name, long? time) => new() { [name] = time };

    /// <summary>
    /// None when there is no copy, nor a folder yet. A copy that can't be read, or a file in the folder's place, throws
    /// rather than look absent.
    /// </summary>
    private static long? TimeOf(string path)
    {
        using var handle = BoundedFile.OpenRegular(path, SaveFile.MaxBytes, "save");
        if (handle != null)
            return new DateTimeOffset(Disk.LastWriteTimeUtc(handle)).ToUnixTimeSeconds();
        return Path.GetDirectoryName(path) is var folder && Disk.IsTaken(folder!) && !Disk.IsFolder(folder!)
            ? throw new IOException($"{folder} is a file, not a folder.")
            : null;
    }

    /// <summary>A damaged save must not replace a sound one, in either direction.</summary>
    private static string ReadSave(string path) => ReadBytes(path) is { } bytes
        && BoundedFile.Decode(bytes) is var text && JObject.OptParse(text, null) != null
            ? text
            : throw new IOException($"{path} is not a readable save.");

    private static void Replace(string path, string text)
    {
        if (ReadBytes(path) is { } previous)
            AtomicFile.Write(path + BackupSuffix, previous, SaveFile.MaxBytes);
        AtomicFile.Write(path, text, SaveFile.MaxBytes);
    }

    private static byte[]? ReadBytes(string path) => BoundedFile.ReadBytes(path, SaveFile.MaxBytes, "save");

    /// <param name="failed">The answer to a failure.</param>
    private static void Run(Func<JObject?> operation, Action<JObject?> answer, JObject? failed = null) =>
        FileWorker.Run(() => Try(operation), outcome =>
        {
            if (outcome.Failure is not { } failure)
            {
                answer(outcome.Answer);
                return;
            }

            Log.Warning($"The cloud folder can't be used: {failure.Message}");
            answer(failed);
        });

    private static (JObject? Answer, Exception? Failure) Try(Func<JObject?> operation)
    {
        try
        {
            return (operation(), null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return (null, exception);
        }
    }

    private string CopyOf(string file) => Path.Combine(folder, Path.GetFileName(file));
}
