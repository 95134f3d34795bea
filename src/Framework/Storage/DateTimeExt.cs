using Pelunor.Engine;

namespace Pelunor.Framework.Storage;

/// <summary>The stamps of saved records: whole seconds of local wall-clock time since 1970-01-01 08:00.</summary>
public static class DateTimeExt
{
    public static readonly DateTime BaseDataTime = new(1970, 1, 1, 8, 0, 0);

    public static long ToTimeStamp(this DateTime dateTime) => (dateTime - BaseDataTime).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>A stamp beyond the calendar, as a damaged save may hold, gives the calendar's nearest end.</summary>
    public static DateTime ToDateTime(long timeStamp) => BaseDataTime +
        TimeSpan.FromSeconds(Math.Clamp(timeStamp, DateTime.MinValue.ToTimeStamp(), DateTime.MaxValue.ToTimeStamp()));

    /// <summary>The seconds that have passed since a stamp.</summary>
    public static long GetTimeSpan(long timeStamp) => Clock.WallNow.ToTimeStamp() - timeStamp;

    public static long GetDayStart(long timestamp) => ToDateTime(timestamp).Date.ToTimeStamp();

    /// <summary>Monday is 1 and Sunday is 7.</summary>
    public static int GetDayOfWeek(this DateTime dateTime) =>
        dateTime.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)dateTime.DayOfWeek;

    /// <summary>The stamp of a time of today, such as "18:30".</summary>
    public static long GetTimestampFromString(string timeString)
    {
        if (timeString.Split(':') is not [var hours, var minutes, ..])
            throw new FormatException($"\"{timeString}\" is not hours, a colon and minutes.");
        var time = new TimeSpan(int.Parse(hours), int.Parse(minutes), 0);
        return (Clock.WallNow.Date + time).ToTimeStamp();
    }
}
