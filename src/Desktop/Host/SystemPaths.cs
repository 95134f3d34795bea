using System.Text;
using System.Text.Unicode;
using Pelunor.Engine.Storage;

namespace Pelunor.Desktop.Host;

/// <summary>
/// What the system holds of a folder's path, so that a folder that none of its files could be opened in is refused when the
/// game starts rather than failing each time it is used.
/// </summary>
public static class SystemPaths
{
    /// <summary>A whole path's bytes, less the one that ends it for the system.</summary>
    private static readonly int MaxPathBytes = (OperatingSystem.IsMacOS() ? 1024 : 4096) - 1;

    /// <summary>The bytes of one name in a path.</summary>
    public const int MaxNameBytes = 255;

    /// <summary>Room is left for a file of the longest name in the folder.</summary>
    public static int MaxBytes => MaxPathBytes - 1 - MaxNameBytes;

    /// <summary>The cloud folder that goes with a data folder when the settings name none.</summary>
    public static string CloudBeside(string dataFolder) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder)) + "-cloud";

    /// <summary>
    /// Whether a path that the system gave as bytes, in the flags or the environment, lost some of them when it was read as
    /// UTF-8: it would name another folder, whose name holds U+FFFD in their place.
    /// </summary>
    public static bool IsGarbled(string path)
    {
        if (!path.Contains('\uFFFD') || !OperatingSystem.IsLinux())
            return false;
        var given = Given("/proc/self/cmdline").Concat(Given("/proc/self/environ").Select(entry => entry[(entry.IndexOf((byte)'=') + 1)..]));
        return given.Any(bytes => !Utf8.IsValid(bytes) && path.Contains(Encoding.UTF8.GetString(bytes), StringComparison.Ordinal));
    }

    /// <summary>What is wrong with a full path as a folder's, in words that follow "must be" or "is"; null when nothing is.</summary>
    public static string? Problem(string fullPath)
    {
        if (fullPath.Contains('\0'))
            return "holds the character NUL, which no path can";
        if (Encoding.UTF8.GetByteCount(fullPath) > MaxBytes)
            return $"is longer than a folder's path can be: {MaxBytes} bytes of UTF-8 at most, to leave room for its files";
        return fullPath.Split(Path.DirectorySeparatorChar).Any(name => Encoding.UTF8.GetByteCount(name) > MaxNameBytes)
            ? $"has a name longer than {MaxNameBytes} bytes of UTF-8, which no name in a path can be"
            : null;
    }

    /// <summary>The words of a list that the system keeps of this process, each ended by a NUL.</summary>
    private static IEnumerable<byte[]> Given(string list)
    {
        var bytes = BoundedFile.ReadBytes(list, MaxListBytes, "list of the process's words") ?? [];
        for (var start = 0; start < bytes.Length;)
        {
            var end = Array.IndexOf(bytes, (byte)0, start) is var nul and >= 0 ? nul : bytes.Length;
            yield return bytes[start..end];
            start = end + 1;
        }
    }

    private const int MaxListBytes = 4 << 20;
}
