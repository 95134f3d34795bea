/*
 * Checks the conversion between dates and whole-second stamps, with a fake clock and time zone
 * where the result depends on the present.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Pelunor.Engine;
using Pelunor.Framework.Storage;

namespace Pelunor.Framework.Tests.Storage;

public sealed class DateTimeExtTests : RunTest
{
    /// <summary>
    /// Eight o'clock on the first day is stamp 0. Fractions are cut towards zero, so half a second
    /// before it gives 0 and not -1.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01 08:00:10.9", 10)]
    [InlineData("1970-01-01 07:59:59.5", 0)]
    [InlineData("2024-01-01 08:00:00", 1704067200)]
    public void A_stamp_counts_whole_seconds_from_eight_in_the_morning(string date, long stamp) =>
        Assert.Equal(stamp, DateTime.Parse(date, CultureInfo.InvariantCulture).ToTimeStamp());

    [Fact]
    public void Days_and_times_follow_the_local_wall_clock()
    {
        // Two in the morning UTC is 21:00 on Sunday 3 March at five hours behind. Half past six
        // was 150 minutes earlier that same local day, and Sunday counts as 7.
        var time = new FakeTimeProvider(new DateTimeOffset(2024, 3, 4, 2, 0, 0, TimeSpan.Zero));
        time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("west", TimeSpan.FromHours(-5), null, null));
        Runtime.Start(new RuntimeOptions(DataFolder) { Time = time });

        var evening = DateTimeExt.GetTimestampFromString("18:30");

        Assert.Equal(150 * 60, DateTimeExt.GetTimeSpan(evening));
        Assert.Equal(new DateTime(2024, 3, 3), DateTimeExt.ToDateTime(DateTimeExt.GetDayStart(evening)));
        Assert.Equal(7, Clock.WallNow.GetDayOfWeek());
    }

    [Fact]
    public void A_stamp_beyond_the_calendar_gives_its_end() => Assert.Equal(9999, DateTimeExt.ToDateTime(long.MaxValue).Year);
}
