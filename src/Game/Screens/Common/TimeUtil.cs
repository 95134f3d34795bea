using System.Globalization;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Screens.Common;

/// <summary>The device's time in Unix seconds, and durations as a clock would show them.</summary>
public static class TimeUtil
{
    public static long Timestamp => SUtility.Stamp_NowDateTime;

    public static long TodayStamp => SUtility.Stamp_Today_00_00_00;

    /// <param name="format">A format for a time of day. Without one, the shortest that holds the duration is used.</param>
    public static string FormatTime(long seconds, string? format = null)
    {
        if (seconds <= 0)
            return "0s";
        format ??= seconds switch
        {
            < TimeSpan.SecondsPerMinute => "ss's'",
            < TimeSpan.SecondsPerHour => "mm:ss",
            _ => $"'{seconds / TimeSpan.SecondsPerHour:00}':mm:ss",
        };
        return DateTime.MinValue.AddSeconds(seconds).ToString(format, CultureInfo.InvariantCulture);
    }
}
