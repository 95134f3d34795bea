/*
 * Reads the current second from the engine's wall clock and formats Unix seconds
 * culture-independently.
 */
using System.Globalization;
using Pelunor.Engine;

namespace Pelunor.Kit.Helpers;

/// <summary>Unix time, in whole seconds.</summary>
public static class TimeUtil
{
    public static long Timestamp => Clock.WallUtcNow.ToUnixTimeSeconds();

    /// <summary>The date and time in UTC.</summary>
    public static string FormatTime(long timestamp, string? format = null) =>
        DateTime.UnixEpoch.AddSeconds(timestamp).ToString(format ?? "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// The cast drops the fraction. A float holds every whole second only up to 16,777,216, about
    /// 194 days.
    /// </summary>
    public static string FormatTime(float timeSeconds, string? format = null) => FormatTime((long)timeSeconds, format);
}
