/*
 * Checks what the analytics module reports to the host and how it keeps its daily play statistics.
 * The statistics tests move the rig's clock, let the module catch up through a refresh or a
 * restart, and then compare the record from ToJsonValue. In that record the Today_ fields gather
 * the running day, and each finished day goes to the front of a list of three, so index 0 is
 * yesterday.
 */
using Pelunor.Drive;
using Pelunor.Engine;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Platform.Bridge;

namespace Pelunor.Game.Tests.Platform;

public sealed class AnalyticsTests
{
    private static AnalytcsModule Analytics => Client.Ins.Analytcs;

    [Fact]
    public void An_event_reaches_the_host_under_its_name_with_plain_values()
    {
        using var game = PlatformRig.Start();
        game.ExpectError("Param should be pair!");

        // An int stays an int, a float or a long becomes a double, and a bool becomes text. The
        // last name has no value: it raises the expected error and is left out, while the pairs
        // before it still go.
        StatEvent.Level_Start.Trigger("id", 12, "won", true, "time", 2.5f, "big", 7L, "odd");

        var call = game.Host.CallsOf(HostOperation.ReportEvent)[^1];
        Assert.Equal(["", "Level_Start"], call[..2]);
        Assert.Equal(new Dictionary<string, object> { ["id"] = 12, ["won"] = "True", ["time"] = 2.5, ["big"] = 7.0 }, call[2]);
    }

    [Fact]
    public void The_statistics_roll_over_days_on_which_nobody_played()
    {
        using var game = PlatformRig.Start();
        game.Time.Advance(TimeSpan.FromSeconds(200));
        Analytics.OnGameWin(120, 1, false);
        Analytics.OnGameWin(60, 1, false);
        Analytics.OnUseProp(true);

        game.Time.Advance(TimeSpan.FromDays(3));
        game.Restart();

        // The played day lies three days back, so its figures stand last, behind two empty days.
        // Its clear speed is the mean of the two wins: (120 + 60) / 2 = 90.
        Assert.Equal(
            $$"""{"LastSaveDay":{{SUtility.Stamp_NowDateDay}},"PlayTime":[0,0,200],"Today_PlayTime":0,"""
            + """ "ClearSpeed":[0.0,0.0,90.0],"Today_GameUseTime":0.0,""".Trim()
            + """ "Today_ClearModelNum":0,"PropTimes":[0,0,1],"Today_PropTimes":0}""".Trim(),
            Analytics.ToJsonValue().ToString());
    }

    [Fact]
    public void A_clock_set_back_and_set_right_again_begins_no_day()
    {
        using var game = PlatformRig.Start();
        game.Time.Advance(TimeSpan.FromSeconds(200));
        Analytics.RefreshData();
        // Back a day and forward a day ends on the date it began with, so no day has finished and
        // PlayTime must stay empty.
        foreach (var days in new[] { -1, 1 })
        {
            game.MoveClock(TimeSpan.FromDays(days));
            Analytics.RefreshData();
        }

        var record = Analytics.ToJsonValue();
        Assert.Equal((SUtility.Stamp_NowDateDay, "[0,0,0]"), (record["LastSaveDay"].AsInt(), record["PlayTime"].ToString()));
    }

    [Fact]
    public void Play_time_across_midnight_is_split_between_the_two_days()
    {
        using var game = PlatformRig.Start();
        var untilMidnight = Clock.WallNow.Date.AddDays(1) - Clock.WallNow;
        game.Time.Advance(untilMidnight + TimeSpan.FromSeconds(90));

        Analytics.RefreshData();

        var record = Analytics.ToJsonValue();
        // The old day's share is rounded up to whole seconds: a start 29.5 seconds before midnight
        // gives 30.
        Assert.Equal(Math.Ceiling(untilMidnight.TotalSeconds), record["PlayTime"][0].AsInt());
        Assert.Equal(90, record["Today_PlayTime"].AsInt());
    }
}
