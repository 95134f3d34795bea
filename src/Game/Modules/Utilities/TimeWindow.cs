namespace Pelunor.Game.Modules.Utilities;

/// <summary>
/// The one rule of every timed window, in either time base: a clock that was set back, or that stands far from today,
/// never stretches a window beyond its length nor makes one out of nothing. An end or a start of 0 is none, so a clock
/// before the stamps' origin, whose stamps are negative, lies before every end that was ever set.
/// </summary>
public static class TimeWindow
{
    /// <summary>Seconds left until <paramref name="end"/>, within 0 and the window's length; 0 for no end.</summary>
    public static long Left(long end, long length, long now) =>
        end == 0 || end <= now ? 0
        : end >= now + length ? Math.Max(0, length)
        : end - now;

    /// <summary>
    /// The end as it is to be kept from now on, and the seconds left until it: a clock that stood ahead when the window
    /// was set, and has been set right, leaves the window no longer than it is.
    /// </summary>
    public static (long End, long Left) Keep(long end, long length, long now) =>
        (End(end, length, now), Left(end, length, now));

    /// <summary>The same for a window that began at <paramref name="start"/>; nothing is left when none began.</summary>
    public static (long Start, long Left) KeepFrom(long start, long length, long now) =>
        (Start(start, now), start == 0 ? 0 : Left(Start(start, now) + length, length, now));

    /// <summary>The end as it may be kept: no later than a whole window from now.</summary>
    public static long End(long end, long length, long now) => end == 0 ? 0 : Math.Min(end, now + length);

    /// <summary>A start that lies ahead of the clock counts from now.</summary>
    public static long Start(long start, long now) => start == 0 ? 0 : Math.Min(start, now);
}
