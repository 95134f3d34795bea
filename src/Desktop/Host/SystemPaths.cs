using System.Text;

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
}
