using System.Diagnostics.CodeAnalysis;

namespace Pelunor.Engine.Storage;

/// <summary>Joins a folder and a relative path that must stay inside it.</summary>
public static class SafePath
{
    /// <exception cref="ArgumentException">The path leaves the folder.</exception>
    public static string Combine(string root, string relative) => TryCombine(root, relative, out var path)
        ? path
        : throw new ArgumentException($"The path \"{relative}\" leaves its folder.", nameof(relative));

    /// <summary>A leading separator stands for the folder itself, not for the root of the disk.</summary>
    public static bool TryCombine(string root, string relative, [NotNullWhen(true)] out string? path)
    {
        path = StaysInside(relative) ? Path.GetFullPath(Path.Join(root, relative)) : null;
        return path != null;
    }

    /// <summary>Both separators count on every system, because names travel between systems.</summary>
    public static bool StaysInside(string relative)
    {
        if (relative.Contains('\0') || (OperatingSystem.IsWindows() && relative.Contains(':')))
            return false;
        return NeverClimbsOut(relative.Split('/')) && NeverClimbsOut(relative.Split('/', '\\'));
    }

    private static bool NeverClimbsOut(string[] segments)
    {
        var depth = 0;
        foreach (var segment in segments)
        {
            depth += segment switch { ".." => -1, "." or "" => 0, _ => 1 };
            if (depth < 0)
                return false;
        }

        return true;
    }
}
