using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

#pragma warning disable RS0030 // This is the one place that may touch the disk; the rest of the game comes here.

namespace Pelunor.Engine.Storage;

/// <summary>
/// The one way the game touches the disk but to read (which is <see cref="BoundedFile"/>'s): it makes, moves, deletes,
/// lists and asks about files and folders, and opens files to append to. Nothing here follows a link to create what it
/// leads to, waits on a pipe or takes anything but a regular file to write to, and every path is told to
/// <see cref="Touched"/>, so that a sweep can see each place that the game touches.
/// </summary>
public static partial class Disk
{
    private const int WriteOnly = 0x1, Create = 0x40, Exclusive = 0x80, AppendOnly = 0x400, NonBlocking = 0x800;
    private const int NoFollow = 0x20000, CloseOnExec = 0x80000;
    private const int OwnerReadWrite = 0x180, AllRead = 0x1A4;
    private const int NotFound = 2, NoReader = 6, FolderError = 21, Loop = 40;

    private static readonly SafeFileHandle StandardErrorHandle = new(2, ownsHandle: false);
    private static readonly Lock TraceGate = new();
    private static readonly HashSet<string> Traced = [];
    private static StreamWriter? _trace;

    /// <summary>Heard, on whichever thread touched it, with the full path of every file or folder that the game touches.</summary>
    public static event Action<string>? Touched;

    /// <summary>Whether the path leads to a regular file; false too when the system won't say.</summary>
    public static bool IsFile(string path) => KindOrMissing(path) == FileKind.Regular;

    /// <summary>Whether the path leads to a folder; false too when the system won't say.</summary>
    public static bool IsFolder(string path) => KindOrMissing(path) == FileKind.Folder;

    /// <summary>Whether the path leads to anything; false too when the system won't say.</summary>
    public static bool Exists(string path) => KindOrMissing(path) != FileKind.Missing;

    /// <summary>Whether anything at all is in the place, a link that leads nowhere included.</summary>
    public static bool IsTaken(string path) => Path.Exists(Touch(path)) || IsLink(path);

    /// <summary>Whether what is in the place is a link, whatever it leads to.</summary>
    public static bool IsLink(string path) => LinkTarget(path) != null;

    /// <summary>Where a link leads, as it is written in the link; none for what is not a link.</summary>
    public static string? LinkTarget(string path) => new FileInfo(Touch(path)).LinkTarget;

    /// <summary>
    /// Makes the folder and those above it that are missing. What stands in the place of one of them inside the data
    /// folder, as a file or a pipe, is set aside as a damaged file is.
    /// </summary>
    public static void CreateFolder(string path)
    {
        var full = Touch(path);
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (IOException) when (InTheWayOf(full) is { } odd
                                  && BoundedFile.SetAside(odd, $"it {BoundedFile.Oddity(odd) ?? "is not a folder"}") != null)
        {
            CreateFolder(full);
        }
    }

    /// <summary>A new empty folder of the system's temporary ones, for a run that keeps nothing.</summary>
    public static string CreateTemporaryFolder(string prefix) => Touch(Directory.CreateTempSubdirectory(prefix).FullName);

    /// <summary>Moves what is in a place, a link itself rather than what it leads to, over whatever file is at the other.</summary>
    public static void Move(string from, string to)
    {
        Touch(to);
        if (IsFolder(Touch(from)) && !IsLink(from))
            Directory.Move(from, to);
        else
            File.Move(from, to, overwrite: true);
    }

    /// <summary>Deletes a file or a link, not what it leads to; nothing when the place is empty.</summary>
    public static void Delete(string path) => File.Delete(Touch(path));

    /// <summary>Deletes a folder with all that is in it, without following a link out of it.</summary>
    public static void DeleteFolder(string path) => Directory.Delete(Touch(path), recursive: true);

    /// <summary>The full paths of what is directly in a folder, or below it; none when it is missing.</summary>
    /// <param name="files">Only what leads to regular files; otherwise every entry.</param>
    public static IReadOnlyList<string> List(string folder, bool files = true, bool deep = false)
    {
        if (!IsFolder(folder))
            return [];
        var entries = Directory.EnumerateFileSystemEntries(folder, "*", new EnumerationOptions
        {
            RecurseSubdirectories = deep,
            IgnoreInaccessible = true,
            AttributesToSkip = 0,
        });
        return [.. entries.Select(Touch).Where(entry => !files || IsFile(entry))];
    }

    /// <summary>When the regular file that the path leads to was last written; none when it is not one.</summary>
    public static DateTime? LastWriteTimeUtc(string path) => IsFile(path) ? File.GetLastWriteTimeUtc(path) : null;

    /// <summary>When the file opened on a handle was last written.</summary>
    public static DateTime LastWriteTimeUtc(SafeFileHandle handle) => File.GetLastWriteTimeUtc(handle);

    public static void SetLastWriteTimeUtc(string path, DateTime time)
    {
        if (!IsFile(path))
            throw new IOException($"{path} is not a file.");
        File.SetLastWriteTimeUtc(path, time);
    }

    /// <summary>The length of the regular file that the path leads to; none when it is not one.</summary>
    public static long? Length(string path) => IsFile(path) ? new FileInfo(path).Length : null;

    /// <summary>A new file in a place that is empty: what is in it is never followed, truncated or reused.</summary>
    public static FileStream CreateNew(string path, bool ownerOnly)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, BufferSize = 0 };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(Touch(path), options);
    }

    /// <summary>
    /// A file that this process holds alone until it is disposed; another that tries is refused at once. A link that
    /// leads nowhere is refused, as opening it would make a file where it leads.
    /// </summary>
    public static FileStream OpenHeld(string path)
    {
        if (IsLink(path) && !Exists(path))
            throw new UnreadableFileException(Touch(path), "is a link that leads nowhere, not a file", FileKind.Other);
        return new FileStream(Touch(path), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
    }

    /// <summary>Makes a file and deletes it, to learn whether files can be made in its folder; never where a link leads.</summary>
    public static void Probe(string path)
    {
        if (IsLink(path))
            throw new UnreadableFileException(Touch(path), "is a link, not a file", FileKind.Other);

        // What a kill left behind is the game's own.
        if (IsFile(path))
            Delete(path);
        new FileStream(Touch(path), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
    }

    /// <summary>A regular file to write from its start, made when the place is empty; what else is there is refused.</summary>
    public static FileStream Replace(string path)
    {
        if (!OperatingSystem.IsLinux())
            return new FileStream(Touch(path), FileMode.Create, FileAccess.Write);

        var full = Touch(path);
        var fd = OpenPath(full, WriteOnly | Create | NonBlocking | CloseOnExec, AllRead);
        if (fd < 0)
        {
            throw Marshal.GetLastPInvokeError() is NoReader or FolderError or Loop
                ? new UnreadableFileException(full, BoundedFile.Oddity(full) ?? "is not a file", FileKind.Other)
                : BoundedFile.Failure(full, Marshal.GetLastPInvokeError());
        }

        var handle = new SafeFileHandle((IntPtr)fd, ownsHandle: true);
        if (BoundedFile.KindOf(handle, full) != FileKind.Regular)
        {
            handle.Dispose();
            throw new UnreadableFileException(full, BoundedFile.Oddity(full) ?? "is not a file", FileKind.Other);
        }

        var stream = new FileStream(handle, FileAccess.Write);
        stream.SetLength(0);
        return stream;
    }

    /// <summary>
    /// A regular file to append to, made when the place is empty. What else is in its place (a pipe, a device, a folder, a
    /// socket, a link that leads nowhere or round in a loop) is set aside first, so that nothing waits on it and nothing is
    /// made where a link leads.
    /// </summary>
    public static SafeFileHandle OpenAppend(string path, bool ownerOnly = false)
    {
        if (!OperatingSystem.IsLinux())
            return File.OpenHandle(Touch(path), FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

        var full = Touch(path);
        var fd = OpenPath(full, WriteOnly | AppendOnly | NonBlocking | CloseOnExec, 0);
        if (fd >= 0 && new SafeFileHandle((IntPtr)fd, ownsHandle: true) is var opened)
        {
            if (BoundedFile.KindOf(opened, full) == FileKind.Regular)
                return opened;
            opened.Dispose();
        }
        else if (Marshal.GetLastPInvokeError() is not (NotFound or NoReader or FolderError or Loop) and var error)
        {
            throw BoundedFile.Failure(full, error);
        }

        if (IsTaken(full) && BoundedFile.SetAside(full, $"it {BoundedFile.Oddity(full) ?? "leads nowhere"}") == null)
            throw new IOException($"{full} is not a file and can't be set aside.");

        var mode = ownerOnly ? OwnerReadWrite : AllRead;
        fd = OpenPath(full, WriteOnly | AppendOnly | NonBlocking | CloseOnExec | Create | Exclusive | NoFollow, mode);
        return fd >= 0 ? new SafeFileHandle((IntPtr)fd, ownsHandle: true) : throw BoundedFile.Failure(full, Marshal.GetLastPInvokeError());
    }

    /// <summary>Writes the whole of <paramref name="bytes"/> at the end of a file opened to append to, or to the console.</summary>
    public static void Append(SafeFileHandle handle, ReadOnlySpan<byte> bytes)
    {
        if (!OperatingSystem.IsLinux())
        {
            RandomAccess.Write(handle, bytes, handle == StandardErrorHandle ? 0 : RandomAccess.GetLength(handle));
            return;
        }

        while (bytes.Length > 0)
        {
            var count = WriteBytes(handle, ref MemoryMarshal.GetReference(bytes), bytes.Length);
            if (count < 0)
                throw BoundedFile.Failure(handle == StandardErrorHandle ? "standard error" : "file", Marshal.GetLastPInvokeError());
            bytes = bytes[(int)count..];
        }
    }

    /// <summary>The length of the file opened on a handle.</summary>
    public static long Length(SafeFileHandle handle) => RandomAccess.GetLength(handle);

    /// <summary>The process's standard error, which is never closed.</summary>
    public static SafeFileHandle StandardError() => StandardErrorHandle;

    /// <summary>Notes every path that is touched from now on, once each, in a file outside the data folder.</summary>
    public static void TraceTo(string file)
    {
        lock (TraceGate)
            _trace = new StreamWriter(file, append: true) { AutoFlush = true };
        Touched += path =>
        {
            lock (TraceGate)
            {
                if (Traced.Add(path))
                    _trace.WriteLine(path);
            }
        };
    }

    /// <summary>The deepest place on the way to a folder, inside the data folder, that holds what is not a folder.</summary>
    private static string? InTheWayOf(string folder)
    {
        var root = Runtime.DataFolderOrNone is { } data ? Path.TrimEndingDirectorySeparator(Path.GetFullPath(data)) : null;
        for (var place = folder; root != null && place != null && place.StartsWith(root + "/", StringComparison.Ordinal);
             place = Path.GetDirectoryName(place))
        {
            if (IsTaken(place) && !IsFolder(place))
                return place;
        }

        return null;
    }

    private static FileKind KindOrMissing(string path)
    {
        try
        {
            return BoundedFile.KindOf(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return FileKind.Missing;
        }
    }

    /// <summary>Tells of a path that is touched, and gives its full form.</summary>
    internal static string Touch(string path)
    {
        var full = Path.GetFullPath(path);
        Touched?.Invoke(Path.TrimEndingDirectorySeparator(full));
        return full;
    }

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint WriteBytes(SafeFileHandle handle, ref byte bytes, nint count);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenPath(string path, int flags, int mode);
}
