/*
 * Checks what passing time does to daily counts, monthly records and timed offers. Skip lets time
 * pass, SetClock only moves the wall clock, and Wait keeps the game running so that it can notice
 * a new day. The lucky prize and the streak are brought up to date by their Check methods and the
 * sale by a Restart, so those calls come before the values are read.
 */
using Pelunor.Engine;
using Pelunor.Game.Modules.LuckyPrize;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Tests.Modules;

public sealed class CalendarTests : ModuleTest
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    public CalendarTests() => Start();

    [Fact]
    public void Midnight_resets_the_daily_counts_once_and_saves()
    {
        var days = Count(GameModule.EventOnTomorrow);
        (Player.RewardVideoTimes, Progress.Reserve.isPropToday, Client.Ins.LuckyTurn.LeftNumToday) = (4, true, 0);
        // Stops ten seconds short of midnight, so five seconds of running stay in the old day and
        // the next ten skipped cross over.
        Skip(GameTime.Now.Date.AddDays(1).AddSeconds(-10) - GameTime.Now);
        Wait(5);
        Assert.Empty(days);

        Skip(10);
        Wait(10);

        Assert.Single(days);
        Assert.Equal((0, false), (Player.RewardVideoTimes, Progress.Reserve.isPropToday));
        Assert.Equal(3, Saved["LuckyTurn"]["leftNumToday"].AsInt());
    }

    [Fact]
    public void Only_time_that_passed_begins_a_day_whatever_the_clock_reads()
    {
        var days = Count(GameModule.EventOnTomorrow);
        // The list is not cleared between calls, so each result is a running total: three clock
        // moves add none, the day that passes adds one, and the last move leaves it at 1.
        int DaysAfter(Action change)
        {
            change();
            Wait(4);
            return days.Count;
        }

        Assert.Equal(
            [0, 0, 0, 1, 1],
            [DaysAfter(() => SetClock(40 * Day)), DaysAfter(() => SetClock(-45 * Day)), DaysAfter(() => SetClock(5 * Day)),
                DaysAfter(() => Skip(Day)), DaysAfter(() => SetClock(Day))]);
    }

    [Fact]
    public void Unix_stamps_and_wall_clock_stamps_differ_by_the_zone_less_eight_hours()
    {
        // At UTC+9 the difference is 3600 seconds, at UTC+8 it is zero.
        Assert.Equal(
            Clock.Zone.GetUtcOffset(Clock.WallUtcNow).TotalSeconds - (8 * 3600),
            LocalStamp.Now - SUtility.Stamp_NowDateTime);
        Assert.Equal(Clock.WallNow.Date, SUtility.Stamp_StampToTime(SUtility.Stamp_Today_00_00_00));
    }

    [Fact]
    public void Each_month_has_its_own_daily_records_and_its_own_plant()
    {
        var (daily, plants) = (Progress.Daily, Progress.Plants);
        // The two times on 31 December 2026 must share one record, and December 2025 must not
        // count towards that month. The 2025 plant stays locked, so it is missing from the list,
        // which puts the later year first.
        foreach (var day in new DateTime[] { new(2026, 12, 31), new(2026, 12, 31, 9, 0, 0), new(2027, 1, 1), new(2025, 12, 7) })
        {
            daily.CurGameDailyDate = day;
            daily.SaveDailyInfo(true);
            plants.GetPlantInfoByDate(day).IsUnlock = day.Year > 2025;
        }

        Restart();

        Assert.Single(Progress.Daily.GetDailyInfoByMonth(12, 2026));
        Assert.Equal("2025/12/7", Saved["ModGame"]["DailyInfos"][2]["Date"].AsString());
        Assert.Equal(
            [(2027, "Sunflower"), (2026, "Cherry Bonsai")],
            Progress.Plants.GetUnlockPlantInfo().Select(plant => (plant.Year, plant.Data?.Name)));
    }

    [Fact]
    public void A_sale_lasts_eight_hours_and_returns_at_the_first_start_three_days_after_its_end()
    {
        bool IsOnAfter(double hours)
        {
            Skip(TimeSpan.FromHours(hours));
            Restart();
            return Player.IsPromotion;
        }

        // In hours since the sale began: on at 7.9, off at 8.1 and 79.9, on again at 80.1, which
        // is past 8 + 72. Eight hours after that start it is over again.
        Assert.Equal(
            [true, false, false, true, false],
            [IsOnAfter(7.9), IsOnAfter(0.2), IsOnAfter(71.8), IsOnAfter(0.2), IsOnAfter(8)]);
    }

    [Fact]
    public void The_golden_block_window_opens_when_first_asked_and_its_reset_clears_the_progress()
    {
        Assert.Equal(259199, Player.GetGoldBlockResetLeftTime());
        (Player.GoldBlockNum, Progress.Golden.GoldenBlockRewardProgress) = (7, 5);
        // The level is one above the progress: 5 gives 6, and after the reset 0 gives 1.
        Assert.Equal(6, Progress.Golden.CurGoldenRewardLevel);
        Skip(3 * Day);
        Assert.Equal(0, Player.GetGoldBlockResetLeftTime());

        Player.ResetGoldBlock();

        Assert.Equal(
            (0, 1, 259199),
            (Player.GoldBlockNum, Progress.Golden.CurGoldenRewardLevel, Player.GetGoldBlockResetLeftTime()));
    }

    [Fact]
    public void The_lucky_prize_opens_at_level_31_and_begins_again_every_day()
    {
        var prize = Client.Ins.LuckyPrize;
        Progress.CurrentLevel = 30;
        prize.CheckLuckyPrize();
        Assert.Equal(0, prize.startTime);

        Progress.CurrentLevel = 31;
        prize.CheckLuckyPrize();
        (prize.GetPrizeInfo(PrizeType.Refresh).IsGet, prize.isNewActivity) = (true, false);
        // One second short of a day the offer still runs, and with Refresh taken Revoke is
        // current. The next second starts it afresh, with Refresh on offer again.
        Skip(86399);
        prize.CheckLuckyPrize();
        Assert.Equal((1, PrizeType.Revoke), (prize.RemainTime, prize.GetCurPrize()));

        Skip(1);
        prize.CheckLuckyPrize();
        Assert.Equal((86400, PrizeType.Refresh, true), (prize.RemainTime, prize.GetCurPrize(), prize.isNewActivity));
    }

    [Fact]
    public void The_streak_opens_a_box_every_third_win_and_begins_again_after_three_days()
    {
        var streak = Client.Ins.RoadRiches;
        Progress.CurrentLevel = 75;
        streak.CheckRemainTime();
        Assert.Equal(0, streak.StartTime);

        Progress.CurrentLevel = 76;
        streak.CheckRemainTime();
        // The query is lazy: the nineteen Advance calls run inside ToList, and each box is read
        // right after its win. Enumerating it twice would advance the streak again. The sixth box,
        // at win 18, wraps round to ID 1.
        var boxes = Enumerable.Range(1, 19).Where(_ => streak.Advance()).Select(win => (win, streak.GetRoadRichesBoxData().ID));
        Assert.Equal([(3, 1), (6, 2), (9, 3), (12, 4), (15, 5), (18, 1)], boxes.ToList());

        Skip(259199);
        streak.CheckRemainTime();
        Assert.Equal((19, 1), (streak.Progress, streak.RemainTime));
        Skip(1);
        streak.CheckRemainTime();
        Assert.Equal((0, 259200), (streak.Progress, streak.RemainTime));
    }
}
