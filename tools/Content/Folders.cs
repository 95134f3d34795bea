using Pelunor.Engine;

namespace Pelunor.Content;

/// <summary>Where the builders read and write.</summary>
public static class Folders
{
    public static string Assets => Runtime.AssetFolder;

    public static string Sources => Path.GetFullPath(Path.Combine(Assets, "..", "tools", "Content", "Sources"));
}
