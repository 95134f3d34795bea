using Pelunor.Engine.Assets;
using Pelunor.Engine.Storage;
using Pelunor.Engine.Web;
using Pelunor.Framework.Storage;

namespace Pelunor.Game.Platform.RoomPacks;

/// <summary>The outcome of a check: the opened pack, or why it can't be used.</summary>
internal sealed record PackCheck(AssetPack? Pack, string? Problem)
{
    /// <summary>A room has some fifty pictures; a pack of many more is not one.</summary>
    public const int MaxEntries = 256;

    /// <summary>The rooms that ship unpack to about 200 KB.</summary>
    public const long MaxUnpackedBytes = 4 << 20;

    /// <summary>
    /// Checks a pack on a worker, so that no frame waits for it: its size first, then its MD5, its zip within bounds
    /// and every picture read, so that nothing of it is left to work on when the room shows.
    /// </summary>
    /// <param name="read">The pack's bytes; null when there are none.</param>
    /// <param name="pictures">The pictures that the room can't show without.</param>
    public static Task<PackCheck> RunAsync(Func<byte[]?> read, string md5, IReadOnlyList<string> pictures) =>
        WebRequest.Work(() => Run(read, md5, pictures));

    /// <summary>The stored pack, read no further than a pack may be long.</summary>
    public static Func<byte[]?> Stored(FileFacts file) => () =>
        file.Exists && file.Length <= Replies.RoomPack.MaxBytes
            ? BoundedFile.ReadBytes(file.FullName, Replies.RoomPack.MaxBytes, "room pack")
            : throw new InvalidDataException(file.Exists ? $"It is longer than {Replies.RoomPack.MaxBytes} bytes." : "It is missing.");

    private static PackCheck Run(Func<byte[]?> read, string md5, IReadOnlyList<string> pictures)
    {
        try
        {
            var bytes = read() ?? throw new InvalidDataException("It is missing.");
            if (!MD5Util.EqualIgnoreCase(MD5Util.GetMD5(bytes), md5))
                return new(null, "It is not the one listed.");
            if (AssetPack.Open(bytes, MaxEntries, MaxUnpackedBytes, out var problem) is not { } pack)
                return new(null, problem);

            var unreadable = pack.Names.Where(name => pack.Load<Sprite>(name) is { IsReadable: false })
                .Concat(pictures.Where(name => pack.Load<Sprite>(name) is null)).FirstOrDefault();
            return unreadable == null ? new(pack, null) : new(null, $"Its picture {unreadable} can't be read.");
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return new(null, exception.Message);
        }
    }
}
