using Pelunor.Framework.Json;

namespace Pelunor.Game.Platform.Http;

/// <summary>
/// How long each text of a service's reply that the game keeps or shows may be, by what it is for, so that a reply
/// can't fill the preferences or a toast.
/// </summary>
public static class ReplyText
{
    /// <summary>A message for a toast: a few lines.</summary>
    public const int MaxMessage = 200;

    /// <summary>A user name, a password or an id: the forms take 16 characters, and services make up longer ones.</summary>
    public const int MaxName = 64;

    /// <summary>A session token or an address.</summary>
    public const int MaxToken = 2048;

    /// <summary>The reason to refuse a reply whose member is longer than its bound; null when all fit.</summary>
    public static string? Overlong(JObject reply, params (string Member, int MaxLength)[] bounds) =>
        bounds.FirstOrDefault(bound => reply[bound.Member].OptString().Length > bound.MaxLength) is { Member: { } member } found
            ? $"Its {member} is longer than {found.MaxLength} characters."
            : null;

    /// <summary>The service's message, or the fallback when it gives none or one too long to be a message.</summary>
    public static string Message(JToken reply, string fallback) =>
        reply["msg"].OptString() is { Length: > 0 and <= MaxMessage } message ? message : fallback;
}
