using System.Globalization;
using Pelunor.Engine.Assets;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Storage;

namespace Pelunor.Game.Platform.RoomPacks;

/// <summary>The room packs on this device, and the list of their versions.</summary>
internal sealed class PackShelf
{
    public const string ListName = "AndroidMD5.txt";

    private const string Folder = "Android/";
    private const string NamePrefix = "room";

    private readonly OrderedDictionary<string, string> _versions;

    public PackShelf()
    {
        // The list is written with the first pack that it records, so a player who never downloads one gets no folder.
        CacheFile.Read(Folder + ListName, out var list);
        _versions = ParseList(list ?? "");
    }

    /// <summary>Reads "name:version" lines. Of a name that is listed twice the last line counts.</summary>
    public static OrderedDictionary<string, string> ParseList(string text)
    {
        var versions = new OrderedDictionary<string, string>();
        foreach (var line in text.Split('\n'))
        {
            if (line.Split(':', StringSplitOptions.TrimEntries) is [var name, var version, ..])
                versions[name] = version;
        }

        return versions;
    }

    /// <summary>The room that a pack's name stands for. No other name is accepted, so none can leave the folder.</summary>
    public static int? RoomOf(string name) =>
        name.StartsWith(NamePrefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(NamePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var room)
        && name == FormattableString.Invariant($"{NamePrefix}{room}")
            ? room
            : null;

    /// <summary>Whether the stored pack will do. An empty, damaged, outdated or altered one is deleted.</summary>
    /// <param name="latest">The server's version, or null when it is not known.</param>
    public bool Keep(string name, string? latest)
    {
        var isRecorded = _versions.TryGetValue(name, out var stored);
        if (CacheFile.GetFileInfo(Folder + name) is not { Exists: true, Length: > 0 } file
            || AssetPack.Open(file.FullName) is null
            || !IsListed(file, latest ?? stored))
        {
            CacheFile.DeleteFile(Folder + name);
            _versions.Remove(name);
            return false;
        }

        if (latest != null && latest != stored)
            Record(name, latest);
        return true;
    }

    /// <summary>Whether a stored pack may be used: it is there and has the version that was recorded for it.</summary>
    public bool IsSound(string name) =>
        CacheFile.GetFileInfo(Folder + name) is { Exists: true, Length: > 0 } file
        && IsListed(file, _versions.GetValueOrDefault(name));

    /// <summary>Whether a pack's bytes have the MD5 that the list gives; any will do for a pack that is not listed.</summary>
    public static bool IsListed(byte[] pack, string? md5) => md5 == null || MD5Util.EqualIgnoreCase(MD5Util.GetMD5(pack), md5);

    private static bool IsListed(FileFacts pack, string? md5) =>
        md5 == null || MD5Util.EqualIgnoreCase(MD5Util.GetMD5ForFile(pack.FullName), md5);

    public bool CreateAssetBundleFile(string name, byte[] pack, string? version)
    {
        if (!CacheFile.Save(Folder + name, pack, AssetPack.MaxFileBytes))
            return false;

        Record(name, version);
        return true;
    }

    private void Record(string name, string? version)
    {
        if (version == null)
            _versions.Remove(name);
        else
            _versions[name] = version;
        WriteMd5();
    }

    private void WriteMd5() =>
        CacheFile.Save(Folder + ListName, string.Concat(_versions.Select(pack => $"{pack.Key}:{pack.Value}\n")));
}
