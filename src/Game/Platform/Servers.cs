namespace Pelunor.Game.Platform;

/// <summary>The base addresses of the outside servers. An empty one means no such server: nothing is sent.</summary>
public sealed record Servers
{
    static Servers() => Runtime.OnReset(() => Current = new Servers());

    public static Servers Current { get; set; } = new();

    /// <summary>Sessions, the service's configuration and pay orders.</summary>
    public string GameService { get; init; } = "";

    /// <summary>Whether products and payments go through the game service instead of the built-in product list.</summary>
    public bool OnlineProducts { get; init; }

    /// <summary>The publisher's account service.</summary>
    public string Account { get; init; } = "";

    /// <summary>The web site on which a player manages a publisher account.</summary>
    public string UserCenter { get; init; } = "";

    /// <summary>The publisher's own advertising.</summary>
    public string Ads { get; init; } = "";

    /// <summary>
    /// Room packs, from an http, https or file:// address. Without one they come from the folder that ships with the game.
    /// </summary>
    public string Content { get; init; } = "";

    /// <summary>The game's web site, with its privacy and terms pages.</summary>
    public string Website { get; init; } = "";

    /// <summary>A public web site whose answers tell the time.</summary>
    public string Time { get; init; } = "";

    /// <summary>A second such site, asked first for players of simplified Chinese.</summary>
    public string TimeInChina { get; init; } = "";

    /// <summary>The address of a path on a server, or the empty text when there is no such server.</summary>
    public static string Address(string server, string path) => server.Length == 0 ? "" : $"{server.TrimEnd('/')}/{path}";
}
