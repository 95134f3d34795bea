using System.Collections.Concurrent;
using Pelunor.Engine.Storage;

namespace Pelunor.Engine.Assets;

/// <summary>The built-in assets, by resource path: the file's path under the assets folder, without its extension.</summary>
public static class AssetStore
{
    /// <summary>The largest built-in file is a few MiB.</summary>
    public const int MaxBytes = 64 << 20;

    // Built-in files never change, so what is loaded outlives a run. It is kept only while something else holds it,
    // or every screen that was ever opened would stay in memory.
    private static readonly ConcurrentDictionary<string, WeakReference<object>> Loaded = [];

    /// <summary>Null when there is no such asset. One path is one object, except for texts, which are not kept.</summary>
    public static T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    public static object? Load(string path, Type type)
    {
        if (Loaded.TryGetValue(path, out var kept) && kept.TryGetTarget(out var asset) && type.IsInstanceOfType(asset))
            return asset;

        foreach (var format in AssetFormat.Of(type))
        {
            if (!SafePath.TryCombine(Runtime.AssetFolder, path + format.Extension, out var file) || !Disk.IsFile(file))
                continue;

            var bytes = BoundedFile.ReadBytes(file, MaxBytes, "asset") ?? throw new FileNotFoundException($"{file} is missing.");
            asset = format.Create(Path.GetFileName(path), bytes);
            if (asset is not TextAsset)
                Loaded[path] = new WeakReference<object>(asset);
            return asset;
        }

        return null;
    }

    /// <summary>The resource paths of the files directly in a folder, in ordinal order; none when it is missing.</summary>
    public static IReadOnlyList<string> List(string folder)
    {
        if (!SafePath.TryCombine(Runtime.AssetFolder, folder, out var path) || !Disk.IsFolder(path))
            return [];

        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        var paths = Disk.List(path).Select(file => prefix + Path.GetFileNameWithoutExtension(file));
        return [.. paths.Distinct().Order(StringComparer.Ordinal)];
    }

    /// <summary>Every asset of one kind directly in a folder.</summary>
    public static IReadOnlyList<T> LoadAll<T>(string folder) where T : class => [.. List(folder).Select(Load<T>).OfType<T>()];
}
