using System.Buffers.Binary;
using System.IO.Compression;
using Pelunor.Engine.Storage;

namespace Pelunor.Engine.Assets;

/// <summary>A zip of assets from outside the game. It is read whole into memory, so nothing is left to close.</summary>
public sealed class AssetPack
{
    public const int MaxEntries = 4096;

    /// <summary>The most that a pack may unpack to.</summary>
    public const int MaxBytes = 64 << 20;

    /// <summary>What a pack of that much may take on disk, headers and all.</summary>
    /// <summary>The most that is read of a pack's file, and so written of one.</summary>
    public const int MaxFileBytes = MaxBytes + (MaxEntries << 10);

    private readonly Dictionary<string, byte[]> _files = [];
    private readonly Dictionary<string, object> _loaded = [];

    /// <summary>The most that one entry of the zip's directory may take: its header and a long name.</summary>
    private const int DirectoryEntryBytes = 1 << 10;

    private const int EndRecordBytes = 22;
    private const uint EndRecordSignature = 0x06054b50;

    private AssetPack(ZipArchive zip, int maxEntries, long maxBytes)
    {
        if (zip.Entries.Count > maxEntries)
            throw new InvalidDataException($"It has more than {maxEntries} entries.");

        var room = maxBytes;
        foreach (var entry in zip.Entries.Where(entry => entry.Name.Length > 0))
        {
            if (entry.FullName[0] is '/' or '\\' || !SafePath.StaysInside(entry.FullName))
                throw new InvalidDataException($"The entry \"{entry.FullName}\" leaves the pack.");
            if (entry.Length < 0 || (room -= entry.Length) < 0)
                throw new InvalidDataException($"It unpacks to more than {maxBytes} bytes.");

            using var content = entry.Open();
            content.ReadExactly(_files[entry.FullName] = new byte[entry.Length]);
            if (Checksum(_files[entry.FullName]) != entry.Crc32)
                throw new InvalidDataException($"The entry \"{entry.FullName}\" is damaged.");
        }
    }

    /// <summary>The names of the assets, without their extensions.</summary>
    public IEnumerable<string> Names => _files.Keys.Select(file => Path.ChangeExtension(file, null)).Distinct();

    /// <summary>Null, with a warning, when the file is missing or is not a sound pack.</summary>
    public static AssetPack? Open(string file)
    {
        var pack = Open(
            () => BoundedFile.OpenRead(file, MaxFileBytes, "asset pack") ?? throw new FileNotFoundException($"{file} is missing."),
            MaxEntries, MaxBytes, out var problem);
        if (problem != null)
            Log.Warning($"The asset pack {file} can't be used: {problem}");
        return pack;
    }

    /// <summary>Null, with a warning, when the bytes are not a sound pack.</summary>
    public static AssetPack? Open(byte[] bytes)
    {
        var pack = Open(bytes, MaxEntries, MaxBytes, out var problem);
        if (problem != null)
            Log.Warning($"The asset pack in memory can't be used: {problem}");
        return pack;
    }

    /// <summary>
    /// Null, with the reason, when the bytes are not a sound pack within these bounds. The count of entries is read from
    /// the end of the zip before its directory is, so a pack of a great many costs no more than one of a few.
    /// </summary>
    public static AssetPack? Open(byte[] bytes, int maxEntries, long maxBytes, out string? problem) =>
        Open(() => new MemoryStream(bytes), maxEntries, maxBytes, out problem);

    /// <summary>Null when the pack has no such asset. One name is one object.</summary>
    public T? Load<T>(string name) where T : class => (T?)Load(name, typeof(T));

    public object? Load(string name, Type type)
    {
        foreach (var format in AssetFormat.Of(type))
        {
            var file = name + format.Extension;
            if (_loaded.TryGetValue(file, out var asset))
                return asset;
            if (_files.TryGetValue(file, out var bytes))
                return _loaded[file] = format.Create(Path.GetFileName(name), bytes);
        }

        return null;
    }

    // The zip reader doesn't check an entry's CRC-32, and damaged bytes often inflate without complaint.
    private static uint Checksum(byte[] bytes)
    {
        const uint Polynomial = 0xEDB88320;
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (Polynomial * (crc & 1));
        }

        return ~crc;
    }

    private static AssetPack? Open(Func<Stream> open, int maxEntries, long maxBytes, out string? problem)
    {
        try
        {
            using var stream = open();
            CheckDirectory(stream, maxEntries);
            using var zip = new ZipArchive(stream);
            problem = null;
            return new AssetPack(zip, maxEntries, maxBytes);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            problem = exception.Message;
            return null;
        }
    }

    /// <summary>Refuses a zip whose end record announces more entries, or a larger directory, than the pack may have.</summary>
    private static void CheckDirectory(Stream zip, int maxEntries)
    {
        var tail = new byte[(int)Math.Min(zip.Length, EndRecordBytes + ushort.MaxValue)];
        zip.Seek(-tail.Length, SeekOrigin.End);
        zip.ReadExactly(tail);
        zip.Seek(0, SeekOrigin.Begin);
        for (var at = tail.Length - EndRecordBytes; at >= 0; at--)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(tail.AsSpan(at)) != EndRecordSignature)
                continue;

            var entries = BinaryPrimitives.ReadUInt16LittleEndian(tail.AsSpan(at + 10));
            var directoryBytes = BinaryPrimitives.ReadUInt32LittleEndian(tail.AsSpan(at + 12));
            if (entries > maxEntries || directoryBytes > (long)maxEntries * DirectoryEntryBytes)
                throw new InvalidDataException($"It has more than {maxEntries} entries.");
            return;
        }
    }
}
