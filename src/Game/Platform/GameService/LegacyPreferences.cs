using System.Globalization;
using Pelunor.Engine.Storage;

namespace Pelunor.Game.Platform.GameService;

/// <summary>Moves what older versions kept in the preferences into the service's files.</summary>
internal static class LegacyPreferences
{
    private const string SessionLog = "VEL_SESSION_LOG";
    private const string SessionNow = "VEL_SESSION_NOW";
    private const string Alive = "VEL_ALIVE";
    private const string HeartbeatInterval = "VEL_HB_INTERVAL";
    private const string Config = "VEL_CONFIG";

    public static void MarkAlive() => Preferences.SetString(Alive, ServiceFiles.Now.ToString(CultureInfo.InvariantCulture));

    public static void Upgrade()
    {
        if (Preferences.Has(HeartbeatInterval))
        {
            ServiceFiles.WriteHeartbeatInterval(Preferences.GetInt(HeartbeatInterval));
            Preferences.Delete(HeartbeatInterval);
        }

        if (Take(Config) is { } config)
            ServiceFiles.Write(ServiceFiles.Config, config);

        var alive = ToSeconds(Take(Alive));
        if (Take(SessionNow)?.Split(',') is [var id, var startText, ..]
            && ToSeconds(startText) is > 0 and var start && start <= alive)
            ServiceFiles.WriteSession(id, start, alive);

        if (Take(SessionLog) is { } records)
            ServiceFiles.Write(ServiceFiles.NewEventFile(), records);
    }

    private static long ToSeconds(string? text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;

    private static string? Take(string key)
    {
        if (!Preferences.Has(key))
            return null;

        var value = Preferences.GetString(key);
        Preferences.Delete(key);
        return value;
    }
}
