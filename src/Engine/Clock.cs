namespace Pelunor.Engine;

/// <summary>
/// The frame clock and the wall clock: the only source of time. The wall clock names files and stamps logs; what the
/// player holds is timed by <see cref="GameTime"/>.
/// </summary>
public static class Clock
{
    /// <summary>Sums of frame times fall a hair short of round figures; a wait that close to its end is over.</summary>
    internal const float Tolerance = 1e-4f;

    /// <summary>A stall advances game time by no more than this, so that animations are not skipped.</summary>
    private const float MaxDelta = 1f / 3;

    /// <summary>
    /// How much of a frame work that spreads itself over frames may use before it passes the rest on. The rest is left for
    /// drawing: the boot screen's first whole picture can take most of a frame by itself.
    /// </summary>
    private const double SpreadShareSeconds = 0.001;

    private static TimeProvider _provider = TimeProvider.System;
    private static long _frameBegan;
    private static long _zoneFrame = -1;

    private static readonly bool IsZoneNamed = Environment.GetEnvironmentVariable("TZ") is { Length: > 0 };

    /// <summary>How fast game time runs against real time.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Seconds of game time that this frame covers.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Seconds of game time since the start.</summary>
    public static double Time { get; private set; }

    public static double UnscaledTime { get; private set; }

    public static long Frame { get; private set; }

    /// <summary>Whether this frame has had its share of work that spreads itself over frames, which then goes on in the next.</summary>
    public static bool IsFrameSpent => _provider.GetElapsedTime(_frameBegan).TotalSeconds > SpreadShareSeconds;

#pragma warning disable RS0030 // The one place that reads the wall clock and the zone.

    /// <summary>The device's wall clock, in its zone. It says nothing of how much time passed.</summary>
    public static DateTime WallNow => TimeZoneInfo.ConvertTime(WallUtcNow, Zone).DateTime;

    public static DateTimeOffset WallUtcNow => _provider.GetUtcNow();

    /// <summary>
    /// The zone as it is now: a change of the system's zone while the game runs is seen by the first frame that asks. One
    /// that the environment names can't change, and its file takes a millisecond to read again, so it is read once.
    /// </summary>
    public static TimeZoneInfo Zone
    {
        get
        {
            if (_zoneFrame != Frame && _provider == TimeProvider.System && !IsZoneNamed)
                TimeZoneInfo.ClearCachedData();
            _zoneFrame = Frame;
            return _provider.LocalTimeZone;
        }
    }
#pragma warning restore RS0030

    internal static void Reset(TimeProvider provider, BootClock bootClock)
    {
        _provider = provider;
        _zoneFrame = -1;
        Scale = 1;
        Delta = UnscaledDelta = 0;
        Time = UnscaledTime = 0;
        Frame = 0;
        _frameBegan = provider.GetTimestamp();
        GameTime.Reset(bootClock);
    }

    internal static void Advance(float seconds)
    {
        Frame++;
        _frameBegan = _provider.GetTimestamp();
        UnscaledDelta = seconds;
        UnscaledTime += seconds;
        Delta = Math.Min(seconds, MaxDelta) * Scale;
        Time += Delta;
    }
}
