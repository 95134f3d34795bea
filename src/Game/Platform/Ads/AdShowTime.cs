using Pelunor.Framework.Json;

namespace Pelunor.Game.Platform.Ads;

/// <summary>The weekdays and hours at which the house ad is hidden: [[startDay, endDay], [startHour, endHour]].</summary>
public sealed class AdShowTime(JArray window)
{
    private const int Week = 7;

    /// <summary>Sunday is 0. The days run on to <see cref="EndDay"/>, over the week's end if need be.</summary>
    public int StartDay { get; } = window[0][0].AsInt();

    public int EndDay { get; } = window[0][1].AsInt();

    public int StartHour { get; } = window[1][0].AsInt();

    /// <summary>The first hour at which the ad shows again.</summary>
    public int EndHour { get; } = window[1][1].AsInt();

    public bool IsShow =>
        DaysFromStart((int)GameTime.Now.DayOfWeek) > DaysFromStart(EndDay)
        || GameTime.Now.Hour < StartHour || GameTime.Now.Hour >= EndHour;

    private int DaysFromStart(int day) => (day - StartDay + Week) % Week;
}
