namespace Pelunor.Game.Modules.Utilities;

/// <summary>Seconds left, written in their two largest units: one format for every countdown, so that two side by side read alike.</summary>
public static class Countdown
{
    private const long Minute = 60;
    private const long Hour = 60 * Minute;
    private const long Day = 24 * Hour;

    public static string InDays(long seconds) => seconds > Day
        ? LocalizedUtil.T(LString.UI_MAINBOARD_COUNTDOWN_DAY, seconds / Day, seconds % Day / Hour)
        : WithinADay(seconds);

    private static string WithinADay(long seconds)
    {
        seconds = Math.Max(0, seconds);
        return seconds > Hour
            ? LocalizedUtil.T(LString.UI_MAINBOARD_COUNTDOWN_HOUR, seconds / Hour, seconds % Hour / Minute)
            : LocalizedUtil.T(LString.UI_MAINBOARD_COUNTDOWN_MINUTE, seconds / Minute, seconds % Minute);
    }
}
