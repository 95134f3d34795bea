using System.Globalization;
using System.Text.RegularExpressions;
using Pelunor.Engine.Assets;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Storage;

namespace Pelunor.Game.Platform.RoomPacks;

/// <summary>The room packs on this device, and the MD5 that a list read whole gave each of them.</summary>
internal sealed partial class PackShelf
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

    [GeneratedRegex("^[0-9a-fA-F]{32}$")]
    private static partial Regex Md5 { get; }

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

    /// <summary>The packs of the server's list that have a room's name and an MD5; null when it names none.</summary>
    public static OrderedDictionary<string, string>? ReadList(string text)
    {
        var list = ParseList(text);
        foreach (var (name, md5) in list.ToList())
        {
            if (RoomOf(name) == null || !Md5.IsMatch(md5))
                list.Remove(name);
        }

        return list.Count > 0 ? list : null;
    }

    /// <summary>The room that a pack's name stands for. No other name is accepted, so none can leave the folder.</summary>
    public static int? RoomOf(string name) =>
        name.StartsWith(NamePrefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(NamePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var room)
        && name == FormattableString.Invariant($"{NamePrefix}{room}")
            ? room
            : null;

    /// <summary>The MD5 of the stored pack, as a list read whole gave it when the pack was taken; null without one.</summary>
    public string? Recorded(string name) => _versions.GetValueOrDefault(name);

    /// <summary>The packs that a list has vouched for.</summary>
    public IEnumerable<string> RecordedNames => _versions.Keys.Where(name => RoomOf(name) != null);

    /// <summary>The stored pack's file; it need not exist.</summary>
    public static FileFacts File(string name) => CacheFile.GetFileInfo(Folder + name)!;

    public bool Store(string name, byte[] pack, string md5)
    {
        if (!CacheFile.Save(Folder + name, pack, AssetPack.MaxFileBytes))
            return false;

        Record(name, md5);
        return true;
    }

    /// <summary>Notes the MD5 that a list read whole gives a stored pack whose bytes have it.</summary>
    public void Record(string name, string md5)
    {
        if (_versions.GetValueOrDefault(name) == md5)
            return;
        _versions[name] = md5;
        WriteMd5();
    }

    /// <summary>Deletes a pack that is not to be used, and its record.</summary>
    public void Drop(string name)
    {
        CacheFile.DeleteFile(Folder + name);
        if (_versions.Remove(name))
            WriteMd5();
    }

    private void WriteMd5() =>
        CacheFile.Save(Folder + ListName, string.Concat(_versions.Select(pack => $"{pack.Key}:{pack.Value}\n")));
}
