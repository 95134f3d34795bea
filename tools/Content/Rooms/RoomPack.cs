using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Pelunor.Content.Rooms;

/// <summary>The archives in which the later rooms are downloaded.</summary>
public static class RoomPack
{
    // The hash is the pack's version: were the date to change, every player would download it again.
    private static readonly DateTimeOffset EntryDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static string NameOf(RoomDrawing room) => $"room{room.Number}";

    public static byte[] Zip(RoomDrawing room)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, picture) in room.Pictures.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                var entry = archive.CreateEntry(name, CompressionLevel.SmallestSize);
                entry.LastWriteTime = EntryDate;
                using var stream = entry.Open();
                stream.Write(Encoding.UTF8.GetBytes(picture));
            }
        }

        return bytes.ToArray();
    }

    /// <summary>The pack's line in the list that the game checks its copies against.</summary>
    public static string ListLine(string name, byte[] pack) => $"{name}:{Convert.ToHexStringLower(MD5.HashData(pack))}\n";
}
