/*
 * Loads a save without a clock member and checks that its time limits are fitted to the present
 * clock once, and stay put when the zone changes before the next start.
 */
using Pelunor.Engine;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Tests.Modules;

/// <summary>A save of an older version keeps no clock of its own, and stamps lives in the zone of the day.</summary>
public sealed class OlderSaveClockTests : ModuleTest
{
    private const long Hour = 3600;

    [Fact]
    public void Its_windows_read_as_they_stood_a_later_zone_moves_none_and_a_day_held_far_ahead_comes_within_a_day()
    {
        Start();
        var unix = Clock.WallUtcNow.ToUnixTimeSeconds();
        var stamp = unix - (13 * Hour);
        // This is 13 - 2 = 11 hours before the present Unix time, yet the window must read as
        // having almost 2 hours left.
        var end = stamp + (2 * Hour);
        // About 73 years ahead.
        var dayEnd = unix + (26_665 * 24 * Hour);
        Start($$$"""{"ModPlayer":{"UnlimitStaminaFinishTimeStamp":{{{end}}},"UnlimitStaminaLength":7200},"ModGame":{"TodayTime235959":{{{dayEnd}}}}}""");
        var left = new List<long> { Player.UnlimitStaminaLeftTime() };
        Assert.InRange(Progress.TodayTime235959 - SUtility.Stamp_NowDateTime, 1, 24 * Hour);

        // The next load happens at UTC+9 and must not shift the window a second time.
        Run.Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Tokyo", TimeSpan.FromHours(9), null, null));
        Restart();
        left.Add(Player.UnlimitStaminaLeftTime());
        Assert.All(left, seconds => Assert.InRange(seconds, (2 * Hour) - 60, 2 * Hour));
    }
}
