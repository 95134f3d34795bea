using System.Security.Cryptography;
using Pelunor.Engine;
using Pelunor.Engine.Assets;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;
using Pelunor.Game.Modules.Config;
using Pelunor.Game.Platform;

namespace Pelunor.Desktop.Host;

/// <summary>What the optional settings file of a data folder says. The game only ever reads that file.</summary>
public sealed record Settings
{
    public const string FileName = "settings.json";

    private const string ConfigurationAsset = "ClientConfig.txt";

    public Servers Servers { get; init; } = new();

    /// <summary>Where the cloud copy of the save is kept; null puts it beside the data folder.</summary>
    public string? CloudFolder { get; init; }

    /// <summary>Replaces the built-in key of the encrypted preferences.</summary>
    public (string Key, string IV)? PreferencesKey { get; init; }

    /// <summary>Replaces the built-in key of the configuration asset.</summary>
    public (string Key, string IV)? ConfigurationKey { get; init; }

    /// <summary>The host's layer of the game's configuration.</summary>
    public JObject Config { get; init; } = [];

    /// <summary>The settings of a data folder; the defaults when it has no settings file.</summary>
    /// <exception cref="SettingsException">The file can't be read, or holds something that is not a setting.</exception>
    public static Settings Load(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        if (!Disk.Exists(file))
            return new Settings();

        var root = SettingsReader.Open(file);
        var servers = root.Section("servers");
        var keys = root.Section("keys");
        var settings = new Settings
        {
            Servers = new Servers
            {
                GameService = servers.Address("gameService"),
                OnlineProducts = servers.Flag("onlineProducts"),
                Account = servers.Address("account", carriesSecrets: true),
                UserCenter = servers.Address("userCenter", carriesSecrets: true),
                Ads = servers.Address("ads"),
                Content = servers.Address("content", mayBeFolder: true),
                Website = servers.Address("website"),
                Time = servers.Address("time"),
                TimeInChina = servers.Address("timeInChina"),
            },
            CloudFolder = root.Folder("cloudFolder", relativeTo: dataFolder),
            PreferencesKey = keys.Key("preferences", keySizes: [16, 24, 32], ivSize: 16),
            ConfigurationKey = keys.Key("configuration", keySizes: [8], ivSize: 8),
            Config = root.Section("config").Configuration(),
        };
        root.RejectUnknownMembers();
        if (settings.ConfigurationKey is { } key && !Deciphers(key))
            throw keys.Fault("configuration", "does not decipher the configuration asset, which must be enciphered anew with it");
        if (settings.Servers is { OnlineProducts: true, GameService: "" })
            throw servers.Fault("onlineProducts", "needs a game service");
        return settings;
    }

    /// <summary>
    /// Any other key would stop the game on its loading screen, with a message about padding; or, when it is near the
    /// right one, give the game a build's identity with its names garbled.
    /// </summary>
    private static bool Deciphers((string Key, string IV) key)
    {
        var asset = Path.Combine(Runtime.AssetFolder, ConfigurationAsset);
        try
        {
            return BoundedFile.ReadText(asset, AssetStore.MaxBytes, "asset") is not { } text
                || ClientConfig.IsIdentity(JObject.OptParse(DESUtil.Decrypt(text, key.Key, key.IV), null));
        }
        catch (Exception exception) when (exception is CryptographicException or FormatException)
        {
            return false;
        }
    }
}
