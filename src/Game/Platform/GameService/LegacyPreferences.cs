/*
 * Upgrade moves the heartbeat interval, configuration, session and records out of the preferences,
 * deleting each key, and must run before the event queue, the play session and the reporter read
 * the files it writes.
 */
using System.Globalization;
using Pelunor.Engine.Storage;

namespace Pelunor.Game.Platform.GameService;

/// <summary>Moves what older versions kept in the preferences into the service's files.</summary>
internal static class LegacyPreferences
{
    private const string PREF_SE_LOG = "VEL_SESSION_LOG";
    private const string PREF_SE_NOW = "VEL_SESSION_NOW";
    private const string PREF_SE_ALIVE = "VEL_ALIVE";
    private const string PREF_HB_INTERVAL = "VEL_HB_INTERVAL";
    private const string PREF_CONFIG = "VEL_CONFIG";

    public static void MarkAlive() =>
        Preferences.SetString(PREF_SE_ALIVE, ServiceFiles.Now.ToString(CultureInfo.InvariantCulture));

    public static void Upgrade()
    {
        if (Preferences.Has(PREF_HB_INTERVAL))
        {
            ServiceFiles.WriteHeartbeatInterval(Preferences.GetInt(PREF_HB_INTERVAL));
            Preferences.Delete(PREF_HB_INTERVAL);
        }

        if (Take(PREF_CONFIG) is { } config)
            ServiceFiles.Write(ServiceFiles.PATH_CONFIG, config);

        var alive = ToSeconds(Take(PREF_SE_ALIVE));
        // Only a session with a positive start no later than the alive time is carried over:
        // "a,100" with 160 gives start 100 and last 160, while a missing alive time counts as 0
        // and rejects it.
        if (Take(PREF_SE_NOW)?.Split(',') is [var id, var startText, ..]
            && ToSeconds(startText) is > 0 and var start && start <= alive)
            ServiceFiles.WriteSession(id, start, alive);

        if (Take(PREF_SE_LOG) is { } records)
            ServiceFiles.Write(ServiceFiles.NewEventFile(), records);
    }

    private static long ToSeconds(string? text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;

    /// <summary>
    /// Deletes the key as it reads, so a second upgrade finds no old value to write over newer
    /// files.
    /// </summary>
    private static string? Take(string key)
    {
        if (!Preferences.Has(key))
            return null;

        var value = Preferences.GetString(key);
        Preferences.Delete(key);
        return value;
    }
}
