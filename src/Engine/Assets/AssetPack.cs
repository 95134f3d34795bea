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

    private AssetPack(ZipArchive zip)
    {
        if (zip.Entries.Count > MaxEntries)
            throw new InvalidDataException($"It has more than {MaxEntries} entries.");

        long room = MaxBytes;
        foreach (var entry in zip.Entries.Where(entry => entry.Name.Length > 0))
        {
            if (entry.FullName[0] is '/' or '\\' || !SafePath.StaysInside(entry.FullName))
                throw new InvalidDataException($"The entry \"{entry.FullName}\" leaves the pack.");
            if (entry.Length < 0 || (room -= entry.Length) < 0)
                throw new InvalidDataException($"It unpacks to more than {MaxBytes} bytes.");

            using var content = entry.Open();
            content.ReadExactly(_files[entry.FullName] = new byte[entry.Length]);
            if (Checksum(_files[entry.FullName]) != entry.Crc32)
                throw new InvalidDataException($"The entry \"{entry.FullName}\" is damaged.");
        }
    }

    /// <summary>The names of the assets, without their extensions.</summary>
    public IEnumerable<string> Names => _files.Keys.Select(file => Path.ChangeExtension(file, null)).Distinct();

    /// <summary>Null, with a warning, when the file is missing or is not a sound pack.</summary>
    public static AssetPack? Open(string file) =>
        Open(file, () => BoundedFile.OpenRead(file, MaxFileBytes, "asset pack") ?? throw new FileNotFoundException($"{file} is missing."));

    /// <summary>Null, with a warning, when the bytes are not a sound pack.</summary>
    public static AssetPack? Open(byte[] bytes) => Open("in memory", () => new MemoryStream(bytes));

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

    private static AssetPack? Open(string source, Func<Stream> open)
    {
        try
        {
            using var stream = open();
            using var zip = new ZipArchive(stream);
            return new AssetPack(zip);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The asset pack {source} can't be used: {exception.Message}");
            return null;
        }
    }
}
