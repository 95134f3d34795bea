using System.Globalization;

namespace Pelunor.Game.Modules.Utilities;

/// <summary>Unix time by the game's own clock, its days on the player's calendar, and short texts for numbers and times.</summary>
public static class SUtility
{
    private static readonly (double From, string Suffix)[] BigNumbers =
        [(1e26, "AE"), (1e24, "AD"), (1e21, "AC"), (1e18, "AB"), (1e15, "AA"), (1e12, "T"), (1e9, "B"), (1e6, "M"), (1e3, "K")];

    public static long Stamp_NowDateTime => GameTime.Stamp;

    public static int Stamp_NowDateDay => Stamp_TimeToDayStamp(GameTime.Now);

    public static long Stamp_Today_00_00_00 => Stamp_Date_00_00_00(GameTime.Now);

    public static long Stamp_Today_23_59_59 => Stamp_Date_23_59_59(GameTime.Now);

    /// <summary>The moment at which the device's wall clock shows this reading.</summary>
    public static DateTimeOffset ToInstant(DateTime dateTime)
    {
        var reading = DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified);
        return new DateTimeOffset(reading, Clock.Zone.GetUtcOffset(reading));
    }

    public static long Stamp_TimeToStamp(DateTime dateTime) => ToInstant(dateTime).ToUnixTimeSeconds();

    /// <summary>Whole days from the first of January 1970 to a reading of the wall clock.</summary>
    public static int Stamp_TimeToDayStamp(DateTime dateTime) => (dateTime - DateTime.UnixEpoch).Days;

    public static DateTime Stamp_StampToTime(long timeStamp) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(timeStamp), Clock.Zone).DateTime;

    public static long Stamp_Date_00_00_00(DateTime now) => Stamp_TimeToStamp(now.Date);

    public static long Stamp_Date_23_59_59(DateTime now) => Stamp_TimeToStamp(now.Date.AddDays(1).AddSeconds(-1));

    /// <summary>A number as "950", "1.5K" or "2.25M".</summary>
    public static string Kit_FormatBigNum(double num, int fixNum) =>
        Array.Find(BigNumbers, big => num >= big.From) is { From: > 0 } unit
            ? Math.Round(num / unit.From, fixNum).ToString(CultureInfo.InvariantCulture) + unit.Suffix
            : Math.Round(num).ToString(CultureInfo.InvariantCulture);

    /// <summary>Seconds as "mm:ss", or "hh:mm:ss" from an hour on; nothing for 0.</summary>
    public static string Kit_NumToTime(float time)
    {
        if (time == 0)
            return "";

        var (hours, seconds) = Math.DivRem((long)time, 3600);
        return (hours > 0 ? $"{hours:00}:" : "") + $"{seconds / 60:00}:{seconds % 60:00}";
    }

    /// <summary>Whether anything of the interface lies under a pixel of the window.</summary>
    public static bool UI_IsPointerOverGameObject(Vector2 screenPosition) =>
        HitTest.At(Pointer.WorldAt(screenPosition)) != null;

    /// <summary>Drops a dialog in from above, a little too far and back.</summary>
    public static void UI_DialogAnimation_1(Node content, Action? action)
    {
        content.Position = new Vector2(0, Stage.Root.Size.Y);
        content.MoveTo(new Vector2(0, -100), 0.3f).Then().MoveTo(Vector2.Zero, 0.1f).SetUnscaled().OnComplete(action);
    }
}
