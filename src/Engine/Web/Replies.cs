namespace Pelunor.Engine.Web;

/// <summary>What a request asks for: the service that answers, for the log, and the most that its answer may hold.</summary>
/// <param name="Service">The name that the log gives the service; empty for the game's own files, which are no service.</param>
public sealed record ReplyKind(string Service, string What, int MaxBytes);

/// <summary>
/// Every kind of answer that the game asks for, each held near what it carries, so that no server can fill the memory
/// or the disk with one. Every request names its kind.
/// </summary>
public static class Replies
{
    /// <summary>The list of room packs: a line of some 45 bytes for each room.</summary>
    public static readonly ReplyKind PackList = new("Content", "the list of room packs", 16 << 10);

    /// <summary>A room's pictures, zipped; the rooms that ship are about 50 KB.</summary>
    public static readonly ReplyKind RoomPack = new("Content", "a room pack", 1 << 20);

    /// <summary>A login or card answer: a few names and a token.</summary>
    public static readonly ReplyKind Account = new("TavoPass", "an answer", 16 << 10);

    /// <summary>An advertisement or reward answer: an id, two addresses and a flag.</summary>
    public static readonly ReplyKind Ads = new("TavoAds", "an answer", 16 << 10);

    /// <summary>An advertisement's picture, a photo that fills the screen.</summary>
    public static readonly ReplyKind AdPicture = new("TavoAds", "a picture", 4 << 20);

    /// <summary>The game service's answers: the service's configuration and lists of products and orders.</summary>
    public static readonly ReplyKind GameService = new("QuenraCenter", "an answer", 256 << 10);

    /// <summary>A time server's answer to HEAD: headers only.</summary>
    public static readonly ReplyKind Time = new("NetworkTime", "the time", 1 << 10);

    /// <summary>A file of the game's own, as large as an asset may be.</summary>
    public static readonly ReplyKind GameFile = new("", "a file of the game", Assets.AssetStore.MaxBytes);
}
