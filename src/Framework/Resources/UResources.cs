using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Pelunor.Engine;
using Pelunor.Engine.Assets;
using Pelunor.Engine.Storage;
using Pelunor.Engine.Web;
using Pelunor.Framework.Storage;

namespace Pelunor.Framework.Resources;

/// <summary>Loads assets by path, streaming assets, and web files of which a copy may be kept.</summary>
public static class UResources
{
    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public static object? Load(string path, Type? type = null) => ResManager.Ins.Load(path, type ?? typeof(object));

    public static void LoadAsync<T>(string path, Action<T?>? onDone) where T : class =>
        LoadAsync(path, typeof(T), asset => onDone?.Invoke(asset as T));

    public static void LoadAsync(string path, Action<object?>? onDone) => LoadAsync<object>(path, onDone);

    public static void LoadAsync(string path, Type type, Action<object?>? onDone) =>
        ResManager.Ins.LoadAsync(path, type, onDone);

    public static FileFacts? ReqFile(string path) => ResManager.Ins.ReqFile(path);

    public static AssetPack? ReqScene(string path) => ResManager.Ins.ReqScene(path);

    public static void ReqSceneAsync(string path, Action<AssetPack?> onDone) => Runtime.Post(() => onDone(ReqScene(path)));

    /// <summary>Blocks until the file is read. The request has no error when it was.</summary>
    public static WebRequest LoadStreamingAsset(string path) => StreamingRequest(path).Wait();

    public static void LoadStreamingAssetAsync(string path, Action<WebRequest>? onDone) => StreamingRequest(path).Send(onDone);

    /// <summary>Reads an address, or its copy in a folder under the data folder. Blocks until done.</summary>
    public static WebRequest LoadAsset(string dir, string url, ReplyKind reply) => WebFileRequest(dir, url, reply).Wait();

    public static void LoadAssetAsync(string dir, string url, ReplyKind reply, Action<WebRequest>? onDone) =>
        WebFileRequest(dir, url, reply).Send(onDone);

    /// <summary>Keeps a copy of an answer, unless there is one. A failed request is never kept.</summary>
    public static bool SaveAsset(string dir, string url, WebRequest request) =>
        CacheFile.IsFileExist(CopyOf(dir, url)) ||
        (request is { IsDone: true, Error: null } && CacheFile.Save(CopyOf(dir, url), request.Bytes, request.MaxBytes));

    public static bool RemoveAsset(string dir, string url) => CacheFile.DeleteFile(CopyOf(dir, url));

    private static WebRequest StreamingRequest(string path) =>
        WebRequest.Get(ResManager.Ins.GetUpdatedStreamingAssetPath(path), Replies.GameFile);

    // The copy is held to the answer's limit, so that a file in its place can't be larger than the answer could.
    private static WebRequest WebFileRequest(string dir, string url, ReplyKind reply) =>
        CacheFile.GetFileInfo(CopyOf(dir, url)) is { Exists: true } copy
            ? WebRequest.Get(WebRequest.FileUrl(copy.FullName), reply with { Service = "" })
            : WebRequest.Get(url, reply);

    /// <summary>The copy's path under the data folder; <paramref name="dir"/> may spell that folder out.</summary>
    private static string CopyOf(string dir, string url)
    {
        var hash = BinaryPrimitives.ReadInt32BigEndian(MD5.HashData(Encoding.UTF8.GetBytes(url)));
        var folder = dir.StartsWith(CacheFile.RootDir, StringComparison.Ordinal) ? dir[CacheFile.RootDir.Length..] : dir;
        return folder + hash.ToString(CultureInfo.InvariantCulture);
    }
}
