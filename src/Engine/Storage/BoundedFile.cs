using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

#pragma warning disable RS0030 // The one reader, beside the one place that touches the disk otherwise (Disk).

namespace Pelunor.Engine.Storage;

public enum FileKind
{
    Missing,
    Regular,
    Folder,

    /// <summary>A pipe, a socket or a device: opening or reading one may wait for ever, or never end.</summary>
    Other,
}

/// <summary>
/// The one way the game reads a file: only a regular file, opened without waiting on it, and only up to a limit that no
/// real file of its kind reaches. A pipe, a device, a folder or a huge file in a file's place can then neither hold the
/// game nor fill its memory; it is refused with an <see cref="UnreadableFileException"/>, which is an IOException.
/// </summary>
public static partial class BoundedFile
{
    private const int EmptyPath = 0x1000;
    private const int CurrentFolder = -100;
    private const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const uint TypeOnly = 0x1, LinksOnly = 0x4;
    private const int StatusBytes = 256, ModeOffset = 28, LinksOffset = 16;
    private const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000, PipeType = 0x1000, SocketType = 0xC000;

    /// <summary>The mode given to a link that leads round in a loop, which has no mode of its own to follow to.</summary>
    private const int LoopType = 0xA000;

    private const int NotFound = 2, NotFolder = 20, NoAccess = 13, NotPermitted = 1, WouldWait = 11;
    private const int NoDevice = 6, LinkLoop = 40;
    private const int SharedLock = 1, NoWait = 4;

    /// <summary>What the path leads to, following links, without opening it.</summary>
    public static FileKind KindOf(string path) => ModeOfPath(path) is var mode and >= 0 ? KindOfMode(mode) : FileKind.Missing;

    /// <summary>The kind of what a handle was opened on: what a path led to may have been swapped since it was checked.</summary>
    public static FileKind KindOf(SafeFileHandle handle, string path)
    {
        if (!OperatingSystem.IsLinux())
            return FileKind.Regular;

        Span<byte> status = stackalloc byte[StatusBytes];
        return Statx((int)handle.DangerousGetHandle(), "", EmptyPath, TypeOnly, ref MemoryMarshal.GetReference(status)) == 0
            ? KindOfMode(ModeOf(status))
            : throw Failure(path);
    }

    /// <summary>Whether the file that a handle holds has been deleted, with the folder that held it or alone.</summary>
    public static bool IsUnlinked(SafeFileHandle handle, string path)
    {
        if (!OperatingSystem.IsLinux())
            return false;

        Span<byte> status = stackalloc byte[StatusBytes];
        return Statx((int)handle.DangerousGetHandle(), "", EmptyPath, LinksOnly, ref MemoryMarshal.GetReference(status)) == 0
            ? BitConverter.ToUInt32(status[LinksOffset..]) == 0
            : throw Failure(path);
    }

    /// <summary>What is wrong with what is in a file's place, as "is a named pipe, not a file"; none for a file or nothing.</summary>
    public static string? Oddity(string path) => KindOf(path) is FileKind.Folder or FileKind.Other
        ? Describe(ModeOfPath(path))
        : null;

    /// <summary>The whole file; none when it is missing.</summary>
    /// <param name="kind">What the file is, for the refusal of one too long: "save".</param>
    public static byte[]? ReadBytes(string path, int maxBytes, string kind = "file of its kind")
    {
        using var handle = OpenRegular(path, maxBytes, kind);
        if (handle == null)
            return null;

        // A file that grows while it is read must still stop at the limit.
        var bytes = new byte[(int)Math.Min(RandomAccess.GetLength(handle), maxBytes) + 1];
        var length = 0;
        while (length < bytes.Length && RandomAccess.Read(handle, bytes.AsSpan(length), length) is > 0 and var read)
        {
            length += read;
            if (length == bytes.Length && bytes.Length <= maxBytes)
                Array.Resize(ref bytes, Math.Min(bytes.Length * 2, maxBytes + 1));
        }

        if (length > maxBytes)
            throw TooLong(path, maxBytes, kind);
        return length == bytes.Length ? bytes : bytes[..length];
    }

    /// <summary>The whole file as UTF-8, without a byte-order mark; none when it is missing.</summary>
    public static string? ReadText(string path, int maxBytes, string kind = "file of its kind") =>
        ReadBytes(path, maxBytes, kind) is { } bytes ? Decode(bytes) : null;

    /// <summary>The file to read in parts, as a zip; none when it is missing.</summary>
    public static FileStream? OpenRead(string path, long maxBytes, string kind = "file of its kind") =>
        OpenRegular(path, maxBytes, kind) is { } handle ? new FileStream(handle, FileAccess.Read, bufferSize: 0) : null;

    /// <summary>A regular file's handle, its length checked; none when it is missing.</summary>
    public static SafeFileHandle? OpenRegular(string path, long maxBytes, string kind = "file of its kind")
    {
        var handle = Open(path);
        if (handle == null)
            return null;
        try
        {
            if (RandomAccess.GetLength(handle) > maxBytes)
                throw TooLong(path, maxBytes, kind);
            return handle;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Moves what is in a file's place, a link itself rather than what it leads to, under a damaged file's name, and tells.
    /// The name it is kept under; none when it could not be moved, which is logged as an error.
    /// </summary>
    /// <param name="reason">What is wrong with it: "it is a folder, not a file".</param>
    public static string? SetAside(string path, string reason)
    {
        var kept = AtomicFile.UnusedDamagedPath(path);
        try
        {
            Disk.Move(path, kept);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} is damaged ({reason}) and can't be set aside: {exception.Message}");
            return null;
        }

        Log.Warning($"{path} is damaged ({reason}) and is kept as {Path.GetFileName(kept)}");
        return Path.GetFileName(kept);
    }

    /// <summary>Text as a reader of files sees it: a byte-order mark is not part of it.</summary>
    public static string Decode(byte[] bytes) => Encoding.UTF8.GetString(bytes.AsSpan(bytes.AsSpan().StartsWith(Bom) ? 3 : 0));

    /// <summary>How a refusal names what is in a file's place.</summary>
    private static string Describe(int mode) => (mode & TypeMask) switch
    {
        FolderType => "is a folder, not a file",
        PipeType => "is a named pipe, not a file",
        SocketType => "is a socket, not a file",
        LoopType => "is a link that leads round in a loop, not a file",
        _ => "is a device, not a file",
    };

    private static ReadOnlySpan<byte> Bom => [0xEF, 0xBB, 0xBF];

    private static UnreadableFileException TooLong(string path, long maxBytes, string kind) =>
        new(path, $"is longer than {Size(maxBytes)}, which no {kind} is");

    private static string Size(long bytes) => bytes >= 1 << 20 && bytes % (1 << 20) == 0
        ? $"{bytes >> 20} MiB"
        : bytes % 1024 == 0 ? $"{bytes >> 10} KiB" : $"{bytes} bytes";

    private static SafeFileHandle? Open(string path)
    {
        if (!OperatingSystem.IsLinux())
            return OpenElsewhere(path);

        var fd = OpenPath(Disk.Touch(path), ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0)
        {
            // A socket can't be opened at all, nor a loop followed: both are there, and neither is a file.
            return Marshal.GetLastPInvokeError() switch
            {
                NotFound or NotFolder => null,
                LinkLoop when IsInFolder(path) => throw new UnreadableFileException(path, Describe(LoopType), FileKind.Other),
                LinkLoop => null,
                NoDevice when ModeOfPath(path) is var mode and >= 0 =>
                    throw new UnreadableFileException(path, Describe(mode), FileKind.Other),
                var error => throw Failure(path, error),
            };
        }

        var handle = new SafeFileHandle((IntPtr)fd, ownsHandle: true);
        try
        {
            // What was checked before the open may have been swapped since, so the opened file is what counts.
            Span<byte> status = stackalloc byte[StatusBytes];
            if (Statx(fd, "", EmptyPath, TypeOnly, ref MemoryMarshal.GetReference(status)) != 0)
                throw Failure(path);
            if (ModeOf(status) is var mode && (mode & TypeMask) != RegularType)
                throw new UnreadableFileException(path, Describe(mode), KindOfMode(mode));

            // As every other reader here does, it keeps out of a file that its writer holds alone.
            if (Lock(fd, SharedLock | NoWait) != 0)
                throw Marshal.GetLastPInvokeError() == WouldWait
                    ? new IOException($"The process cannot access the file '{path}' because it is being used by another process.")
                    : Failure(path);
            return handle;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Elsewhere a file can't be a pipe that holds its opener, so its kind is checked before it is opened.</summary>
    private static SafeFileHandle? OpenElsewhere(string path)
    {
        if (Disk.IsFolder(path))
            throw new UnreadableFileException(path, Describe(FolderType), FileKind.Folder);
        try
        {
            return File.OpenHandle(Disk.Touch(path));
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Of what the path leads to; -1 when there is nothing.</summary>
    private static int ModeOfPath(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path) ? RegularType : Directory.Exists(path) ? FolderType : -1;

        Span<byte> status = stackalloc byte[StatusBytes];
        if (Statx(CurrentFolder, Disk.Touch(path), 0, TypeOnly, ref MemoryMarshal.GetReference(status)) == 0)
            return ModeOf(status);
        return Marshal.GetLastPInvokeError() switch
        {
            NotFound or NotFolder => -1,
            LinkLoop when IsInFolder(path) => LoopType,
            LinkLoop => -1,
            var error => throw Failure(path, error),
        };
    }

    /// <summary>
    /// Whether the path's own folder is one: a loop on the way to it is no file in its place, but a place that is not
    /// there, as behind a file, and what loops is set aside when a folder is made there.
    /// </summary>
    private static bool IsInFolder(string path) =>
        Path.GetDirectoryName(Path.GetFullPath(path)) is not { } folder || KindOf(folder) == FileKind.Folder;

    private static int ModeOf(ReadOnlySpan<byte> status) => BitConverter.ToUInt16(status[ModeOffset..]);

    private static FileKind KindOfMode(int mode) => (mode & TypeMask) switch
    {
        RegularType => FileKind.Regular,
        FolderType => FileKind.Folder,
        _ => FileKind.Other,
    };

    private static Exception Failure(string path) => Failure(path, Marshal.GetLastPInvokeError());

    /// <summary>The system's error as the exception that .NET would have thrown for it.</summary>
    internal static Exception Failure(string path, int error)
    {
        var message = $"{path}: {Marshal.GetPInvokeErrorMessage(error)}";
        return error is NoAccess or NotPermitted ? new UnauthorizedAccessException(message) : new IOException(message);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenPath(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, ref byte status);
}
