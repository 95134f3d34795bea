using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Modules.Reminders;

/// <summary>When a reminder is due: a time of day some days ahead, or some seconds from now.</summary>
public sealed record NotificationTime
{
    /// <summary>-1 for the current hour.</summary>
    public int Hour { get; init; } = -1;

    public int Minute { get; init; } = -1;

    public int Second { get; init; } = -1;

    /// <summary>When not 0, the time is this many seconds from now and the rest is ignored.</summary>
    public int AddSecond { get; init; }

    public int DelayDays { get; init; }

    public DateTime ToDateTime() => AddSecond != 0
        ? Clock.WallNow.AddSeconds(AddSecond)
        : Clock.WallNow.Date + new TimeSpan(DelayDays, Hour < 0 ? Clock.WallNow.Hour : Hour, Math.Max(0, Minute), Math.Max(0, Second));

    /// <summary>Milliseconds since the Unix epoch.</summary>
    public long ToTimeMillis() => SUtility.ToInstant(ToDateTime()).ToUnixTimeMilliseconds();
}
