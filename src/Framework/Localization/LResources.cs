/*
 * Puts the current language's folder before a path and passes the call on to UResources. The
 * folder is read at the moment of the call, so a later change of language does not affect a load
 * under way. Until a language is set, the path goes through unchanged.
 */
using Pelunor.Engine.Storage;
using Pelunor.Engine.Web;
using Pelunor.Framework.Resources;

namespace Pelunor.Framework.Localization;

/// <summary><see cref="UResources"/> within the current language's folder.</summary>
public static class LResources
{
    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public static object? Load(string path, Type? type = null) => UResources.Load(Localization.ConvertAssetPath(path), type);

    /// <summary>
    /// Goes through the overload below and so shares its fallback; an asset of another type reaches
    /// onDone as null.
    /// </summary>
    public static void LoadAsync<T>(string path, Action<T?>? onDone) where T : class =>
        LoadAsync(path, typeof(T), asset => onDone?.Invoke(asset as T));

    public static void LoadAsync(string path, Action<object?>? onDone) => LoadAsync<object>(path, onDone);

    /// <summary>Unlike the synchronous load, this one falls back to the bare path.</summary>
    public static void LoadAsync(string path, Type type, Action<object?>? onDone) =>
        UResources.LoadAsync(Localization.ConvertAssetPath(path), type, asset =>
        {
            // In English, "a/b" is tried as "en/a/b" first and as "a/b" only when that gives null.
            if (asset is null)
                UResources.LoadAsync(path, type, onDone);
            else
                onDone?.Invoke(asset);
        });

    public static FileFacts? ReqFile(string path) => UResources.ReqFile(Localization.ConvertAssetPath(path));

    public static WebRequest LoadStreamingAsset(string path) =>
        UResources.LoadStreamingAsset(Localization.ConvertAssetPath(path));

    public static void LoadStreamingAssetAsync(string path, Action<WebRequest>? onDone) =>
        UResources.LoadStreamingAssetAsync(Localization.ConvertAssetPath(path), onDone);
}
