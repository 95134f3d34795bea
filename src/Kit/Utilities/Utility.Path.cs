using Pelunor.Engine.Storage;
using Pelunor.Kit.Modules;

namespace Pelunor.Kit.Utilities;

public static partial class Utility
{
    /// <summary>Paths with forward slashes, and the file names of resources.</summary>
    public static class Path
    {
        public static string? GetRegularPath(string? path) => path?.Replace('\\', '/');

        public static string? GetCombinePath(params string[]? parts) =>
            parts is null or [] ? null : GetRegularPath(System.IO.Path.Combine(parts));

        public static string? GetRemotePath(params string[]? parts)
        {
            var path = GetCombinePath(parts);
            return path is null || path.Contains("://") ? path : $"file:///{path.TrimStart('/')}";
        }

        public static string GetResourceNameWithSuffix(string resourceName) =>
            $"{MossfinException.Require(resourceName, "Resource name")}.dat";

        public static string GetResourceNameWithCrc32AndSuffix(string resourceName, int hashCode) =>
            $"{MossfinException.Require(resourceName, "Resource name")}.{hashCode:x8}.dat";

        /// <summary>Removes every folder of a tree that holds no file, and tells whether the top one went too.</summary>
        public static bool RemoveEmptyDirectory(string directoryName)
        {
            MossfinException.Require(directoryName, "Directory name");
            try
            {
                // A link leads out of the tree, so it counts as content.
                if (!Disk.IsFolder(directoryName) || Disk.IsLink(directoryName))
                    return false;
                foreach (var child in Disk.List(directoryName, files: false).Where(Disk.IsFolder))
                    RemoveEmptyDirectory(child);
                if (Disk.List(directoryName, files: false).Count > 0)
                    return false;
                Disk.DeleteFolder(directoryName);
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
            {
                return false;
            }
        }
    }
}
