namespace Pelunor.Engine;

/// <summary>Where the game's own clock stood when it was saved, and on which boot of the machine.</summary>
public readonly record struct ClockMark(double Seconds, string? Boot, double BootSeconds);

/// <summary>
/// The game's own clock, in Unix seconds: it moves only by the time that passed, so that no setting of the wall clock or of
/// its zone gives, takes or holds back anything that the player has. Within a run and between runs of one boot the boot
/// clock tells that time, or else the frame clock; only across a reboot is the wall clock believed, and a wall clock that
/// reads earlier than this one means that no time passed. Every window, countdown and day change reads it.
/// </summary>
public static class GameTime
{
    private static BootClock _bootClock = BootClock.System;
    private static BootReading? _boot;
    private static double _frameTime;
    private static double _seconds;

    /// <summary>Read afresh each time, so that a reading after a long stall, or after a hidden window, has the whole of it.</summary>
    public static double Seconds
    {
        get
        {
            var boot = _bootClock.Read();
            var passed = boot is { } now && _boot is { } last && now.Boot == last.Boot
                ? now.Seconds - last.Seconds
                : Clock.UnscaledTime - _frameTime;
            (_boot, _frameTime) = (boot, Clock.UnscaledTime);
            _seconds += Math.Max(0, passed);
            return _seconds;
        }
    }

    /// <summary>Whole seconds, as the save's stamps count.</summary>
    public static long Stamp => (long)Math.Floor(Seconds);

    public static DateTimeOffset UtcNow => DateTimeOffset.FromUnixTimeMilliseconds((long)Math.Round(Seconds * 1000));

    /// <summary>The game's time on the player's own calendar, in the zone as it is now.</summary>
    public static DateTime Now => TimeZoneInfo.ConvertTime(UtcNow, Clock.Zone).DateTime;

    public static ClockMark Mark
    {
        get
        {
            // Reading the time reads the boot clock too, so that both are of one moment.
            var seconds = Seconds;
            return new ClockMark(seconds, _boot?.Boot, _boot?.Seconds ?? 0);
        }
    }

    private static double WallSeconds => Clock.WallUtcNow.ToUnixTimeMilliseconds() / 1000.0;

    /// <summary>Goes on from a saved mark; with none, as for a new player or a save of an older version, from the wall clock.</summary>
    public static void Resume(ClockMark? mark)
    {
        (_boot, _frameTime) = (_bootClock.Read(), Clock.UnscaledTime);
        _seconds = mark switch
        {
            null => WallSeconds,
            { Boot: { } boot } saved when _boot is { } now && now.Boot == boot && now.Seconds >= saved.BootSeconds =>
                saved.Seconds + (now.Seconds - saved.BootSeconds),
            { } saved => Math.Max(saved.Seconds, WallSeconds),
        };
    }

    internal static void Reset(BootClock bootClock)
    {
        _bootClock = bootClock;
        Resume(null);
    }
}
