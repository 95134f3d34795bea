using System.Globalization;
using System.Text;

namespace Pelunor.Engine.Storage;

public enum WriteStep
{
    Create,
    Write,
    Flush,
    Rename,
}

/// <summary>Replaces a file so that a crash or a full disk leaves either the old content or the new, never a mix.</summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    static AtomicFile() => Runtime.OnReset(() => BeforeStep = null);

    /// <summary>Called with the target's path before each step. A test throws from it to play a failing disk.</summary>
    public static Action<WriteStep, string>? BeforeStep { get; set; }

    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text, int maxBytes, bool ownerOnly = false, bool durable = true) =>
        Write(path, Encoding.UTF8.GetBytes(text), maxBytes, ownerOnly, durable);

    /// <summary>Creates missing folders. On a failure it throws, and the old file is whole.</summary>
    /// <param name="maxBytes">The most that the file's reader takes: a longer content is refused, as it could not be read.</param>
    /// <param name="durable">False does not wait for the disk: for a file that a power cut may take.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, int maxBytes, bool ownerOnly = false, bool durable = true)
    {
        if (content.Length > maxBytes)
            throw new FileTooLongException(path, content.Length, maxBytes);

        var temporary = path + TemporarySuffix;
        try
        {
            BeforeStep?.Invoke(WriteStep.Create, path);
            using (var stream = Create(temporary, ownerOnly))
            {
                BeforeStep?.Invoke(WriteStep.Write, path);
                stream.Write(content);
                BeforeStep?.Invoke(WriteStep.Flush, path);
                stream.Flush(flushToDisk: durable);
            }

            BeforeStep?.Invoke(WriteStep.Rename, path);
            SetAsideAllButLinks(path);
            Disk.Move(temporary, path);
        }
        catch when (Disk.IsFile(temporary) && !Disk.IsLink(temporary))
        {
            Disk.Delete(temporary);
            throw;
        }
    }

    /// <summary>A path beside a damaged file, under which it can be kept without replacing an earlier one.</summary>
    public static string UnusedDamagedPath(string path)
    {
        var stem = $"{path}.damaged-{Clock.WallNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var unused = stem;
        for (var copy = 2; Disk.IsTaken(unused); copy++)
            unused = $"{stem}-{copy}";
        return unused;
    }

    /// <summary>
    /// A folder in the file's place would refuse the rename for ever, and a pipe or a socket would be lost by it, so they are
    /// kept aside; a link is replaced by the rename itself, and never followed.
    /// </summary>
    private static void SetAsideAllButLinks(string path)
    {
        if (!Disk.IsLink(path) && BoundedFile.Oddity(path) is { } oddity)
            BoundedFile.SetAside(path, $"it {oddity}");
    }

    private static FileStream Create(string path, bool ownerOnly)
    {
        Runtime.HoldDataFolder(path);
        Disk.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);

        // What a crash left behind would keep its own permissions if it were reused. Anything else in the place was not
        // the game's doing, so it is kept aside rather than deleted, and does not stop the write.
        if (Disk.IsFile(path) && !Disk.IsLink(path))
            Disk.Delete(path);
        else if (Disk.IsTaken(path))
            BoundedFile.SetAside(path, $"it {BoundedFile.Oddity(path) ?? "is a link, not a file"}");
        return Disk.CreateNew(path, ownerOnly);
    }
}
