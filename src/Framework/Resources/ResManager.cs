using Pelunor.Engine;
using Pelunor.Engine.Assets;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Storage;
using Pelunor.Engine.Web;
using Pelunor.Framework.Components;

namespace Pelunor.Framework.Resources;

/// <summary>Finds an asset by path: in its cache, then in a downloaded pack, then among the built-in assets.</summary>
public sealed class ResManager
{
    public const string DOWNLOAD_DIR_NAME = "/Update/";

    /// <summary>Stands for "/" in the name of a pack, since the download folder is flat.</summary>
    public const string DIR_SPLIT = "_!_";

    private static ResManager? _instance;

    private readonly Dictionary<string, FileFacts> _downloadedFiles = ScanDownloads();
    private readonly Dictionary<string, object> _cachedObjects = [];
    private readonly Dictionary<string, AssetPack> _cachedScenePacks = [];
    private readonly Dictionary<string, List<Action<object?>?>> _waiting = [];

    static ResManager()
    {
        Runtime.OnReset(() => _instance = null);
        Stage.SceneLoaded += () => Runtime.Post(() => _instance?.ForgetPacks());
    }

    private ResManager()
    {
    }

    public static ResManager Ins => _instance ??= new ResManager();

    public static string FullDownloadDir => Runtime.DataFolder + DOWNLOAD_DIR_NAME;

    /// <summary>Files that are read as they are, not loaded as assets.</summary>
    public static string StreamingDir => Path.Combine(Runtime.AssetFolder, "Streaming");

    /// <summary>Null when there is none. A sound pack that lacks its asset hides the built-in one.</summary>
    public object? Load(string path, Type type)
    {
        if (_cachedObjects.TryGetValue(path, out var asset))
            return asset;
        var pack = OpenPack(path);
        if (type == typeof(Atlas))
            asset = Atlas.Of(pack?.Names.Select(pack.Load<Sprite>) ?? AssetStore.LoadAll<Sprite>(path));
        else if (pack != null)
            asset = pack.Load(Path.GetFileName(path), type);
        else
            return AssetStore.Load(path, type);
        return asset is null ? null : _cachedObjects[path] = asset;
    }

    /// <summary>Answers at once from the cache, else in the next frame, with one load for all who ask meanwhile.</summary>
    public void LoadAsync(string path, Type type, Action<object?>? onDone)
    {
        if (_cachedObjects.TryGetValue(path, out var cached))
            onDone?.Invoke(cached);
        else if (_waiting.TryAdd(path, [onDone]))
            Runtime.Post(() => FinishLoad(path, type));
        else
            _waiting[path].Add(onDone);
    }

    /// <summary>The downloaded file of exactly this name, or null.</summary>
    public FileFacts? ReqFile(string name) => _downloadedFiles.GetValueOrDefault(name);

    /// <summary>A scene's downloaded pack, kept until the next scene has loaded; null when there is none.</summary>
    public AssetPack? ReqScene(string path) =>
        _cachedScenePacks.GetValueOrDefault(path) ?? (OpenPack(path) is { } pack ? _cachedScenePacks[path] = pack : null);

    /// <summary>The address of a streaming asset; empty, and so unreadable, for a path that leaves the folder.</summary>
    public string GetUpdatedStreamingAssetPath(string path)
    {
        if (!SafePath.TryCombine(StreamingDir, path, out var builtIn))
            return "";
        return WebRequest.FileUrl(ReqFile(Path.GetFileNameWithoutExtension(path))?.FullName ?? builtIn);
    }

    private static Dictionary<string, FileFacts> ScanDownloads()
    {
        try
        {
            // Nothing in the game downloads here, so the folder is only ever made by whoever puts a pack in it.
            return Disk.IsFolder(FullDownloadDir)
                ? Disk.List(FullDownloadDir).ToDictionary(file => Path.GetFileName(file), file => new FileFacts(file))
                : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The download folder can't be used: {exception.Message}");
            return [];
        }
    }

    private AssetPack? OpenPack(string path) =>
        ReqFile(path.Replace("/", DIR_SPLIT)) is { } file ? AssetPack.Open(file.FullName) : null;

    private void ForgetPacks()
    {
        _cachedObjects.Clear();
        _cachedScenePacks.Clear();
    }

    private void FinishLoad(string path, Type type)
    {
        _waiting.Remove(path, out var callbacks);
        object? asset = null;
        Log.Guard(() => asset = Load(path, type));
        foreach (var callback in callbacks!)
            Log.Guard(() => callback?.Invoke(asset));
    }
}
