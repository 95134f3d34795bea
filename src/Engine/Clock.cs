namespace Pelunor.Engine;

/// <summary>The frame clock and the calendar: the only source of time in the game.</summary>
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

    /// <summary>The device's wall clock, in its own zone.</summary>
    public static DateTime Now => _provider.GetLocalNow().DateTime;

    public static DateTimeOffset UtcNow => _provider.GetUtcNow();

    public static TimeZoneInfo Zone => _provider.LocalTimeZone;

    internal static void Reset(TimeProvider provider)
    {
        _provider = provider;
        Scale = 1;
        Delta = UnscaledDelta = 0;
        Time = UnscaledTime = 0;
        Frame = 0;
        _frameBegan = provider.GetTimestamp();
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
