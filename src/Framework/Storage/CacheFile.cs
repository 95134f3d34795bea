using System.Diagnostics.CodeAnalysis;
using System.Text;
using Pelunor.Engine;
using Pelunor.Engine.Storage;

namespace Pelunor.Framework.Storage;

/// <summary>Files under the data folder, by relative path. Nothing here throws, and no path leaves the folder.</summary>
public static class CacheFile
{
    static CacheFile() => Runtime.OnReset(() => Spared.RemoveWhere(name => name != Preferences.FileName));

    public static string RootDir => Runtime.DataFolder + "/";

    /// <summary>Names in the data folder that are not the game's to clear: the preferences and what the host adds.</summary>
    public static HashSet<string> Spared { get; } = [Preferences.FileName];

    /// <summary>More than any of the game's own files holds, but for the save, which has its own limit.</summary>
    public const int MaxReadBytes = 4 << 20;

    /// <summary>
    /// False when the file is missing; false and logged when it can't be read. What is no file of its kind, as a pipe or a
    /// file too long, is kept under a new name and told, so that it neither holds the game nor is written over.
    /// </summary>
    public static bool Read(string file, [NotNullWhen(true)] out string? content, int maxBytes = MaxReadBytes)
    {
        string? text = null;
        Attempt(file, path => text = ReadOrSetAside(path, maxBytes), Log.Exception);
        content = text;
        return content != null;
    }

    private static string? ReadOrSetAside(string path, int maxBytes)
    {
        try
        {
            return BoundedFile.ReadText(path, maxBytes);
        }
        catch (UnreadableFileException unreadable)
        {
            BoundedFile.SetAside(path, unreadable.Reason);
            return null;
        }
    }

    public static bool Save(string file, string content, int maxBytes = MaxReadBytes) =>
        Save(file, Encoding.UTF8.GetBytes(content), maxBytes);

    /// <summary>Creates or replaces a file. A failure is logged and leaves the old file whole.</summary>
    /// <param name="maxBytes">The most that the file's reader takes, past which it is not written.</param>
    public static bool Save(string file, byte[] data, int maxBytes = MaxReadBytes) =>
        Attempt(file, path => AtomicFile.Write(path, data, maxBytes), Log.Exception);

    /// <summary>
    /// The same on the file worker, so that no frame waits for the disk; <paramref name="written"/> hears in a frame what it
    /// failed with, or null when it worked, and then logs the failure itself; without it, a failure is logged here. Content
    /// that still waits for the worker is replaced by newer content, and reports nothing.
    /// </summary>
    /// <param name="content">Called on the worker, so it must read nothing that the main thread changes.</param>
    public static void SaveBehind(string file, Func<byte[]> content, Action<Exception?>? written = null, int maxBytes = MaxReadBytes)
    {
        var root = RootDir;
        FileWorker.Run(() => Failure(root, file, path => AtomicFile.Write(path, content(), maxBytes)), failure =>
        {
            if (written != null)
                written(failure);
            else if (failure != null)
                Log.Exception(failure);
        }, key: root + file);
    }

    public static bool IsFileExist(string file) => Resolve(file) is { } path && Disk.IsFile(path);

    public static bool IsDirExist(string dir) => Resolve(dir) is { } path && Disk.IsFolder(path);

    /// <summary>The file need not exist. Null for a path that leaves the folder.</summary>
    public static FileFacts? GetFileInfo(string file) => Resolve(file) is { } path ? new FileFacts(path) : null;

    public static bool DeleteFile(string file) => Attempt(file, Disk.Delete);

    public static bool DeleteDir(string dir) => Attempt(dir, Disk.DeleteFolder);

    /// <summary>Empties the data folder, but for what is <see cref="Spared"/>. What was still to be written does not come back.</summary>
    public static void Clear()
    {
        FileWorker.Await();
        Attempt("", root =>
        {
            Disk.CreateFolder(root);
            foreach (var entry in Disk.List(root, files: false).Select(Path.GetFileName).Where(name => !Spared.Contains(name!)))
                _ = Disk.IsFolder(root + entry) && !Disk.IsLink(root + entry) ? DeleteDir(entry!) : DeleteFile(entry!);
        });
    }

    private static string? Resolve(string relative) => SafePath.TryCombine(RootDir, relative, out var path) ? path : null;

    private static bool Attempt(string relative, Action<string> operation, Action<Exception>? onFailure = null)
    {
        if (Failure(RootDir, relative, operation) is not { } failure)
            return true;
        onFailure?.Invoke(failure);
        return false;
    }

    /// <summary>What the operation on the file failed with; none when it worked.</summary>
    private static Exception? Failure(string root, string relative, Action<string> operation)
    {
        try
        {
            operation(SafePath.Combine(root, relative));
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return exception;
        }
    }
}
