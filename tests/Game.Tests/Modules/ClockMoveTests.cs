using Pelunor.Engine;
using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;
using Pelunor.Game.Board.Rules;
using Pelunor.Game.Modules.LuckyPrize;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Player;
using Pelunor.Game.Modules.Streak;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Tests.Modules;

/// <summary>
/// Every timed feature, begun at once, after the wall clock has been moved: a clock set back or far from today gives
/// nothing and takes nothing, and one set ahead does what the time says.
/// </summary>
public sealed class ClockMoveTests : ModuleTest
{
    private const long Hour = 3600;

    public ClockMoveTests()
    {
        Start();
        PlayerPrefsAES.SetBool("IsNewPlayer", false);
        Progress.CurrentLevel = 80;
        Client.Ins.OrvPass.Unlock();
        BeginAll();
    }

    /// <summary>Where the clock is moved to: by so many seconds, or to a fixed reading of the wall clock.</summary>
    public static TheoryData<string> Moves => ["-1h", "-1d", "-1y", "+1h", "+1d", "+1y", "1970", "2100"];

    /// <summary>
    /// The windows' time left, with the length that bounds it, and the time after which a start begins one anew: the
    /// sale comes back at the first start after its pause.
    /// </summary>
    private static (string Feature, long Length, Func<long> Left, long RenewedAfter)[] Windows =>
    [
        ("unlimited lives", 2 * Hour, Player.UnlimitStaminaLeftTime, long.MaxValue),
        ("golden blocks", PlayerModule.GOLDBLOCK_EXIST_TIME, () => Player.GetGoldBlockResetLeftTime(), long.MaxValue),
        ("sale", Player.PROMOTION_DURATION, () => Player.GetPromotionLeftTime(), Player.PROMOTION_DURATION + Player.PROMOTION_COOLDOWN),
        ("lucky prize", LuckyPrizeModule.RefreshTime, () => Client.Ins.LuckyPrize.RemainTime, long.MaxValue),
        ("lucky wheel", 1800, () => Client.Ins.LuckyTurn.SecondsToNextTurn, long.MaxValue),
        ("win streak", RoadRichesModule.DurationTime, () => Client.Ins.RoadRiches.RemainTime, long.MaxValue),
        ("pass season", OrvPassModule.DurationTime, Client.Ins.OrvPass.EndLeftTime, long.MaxValue),
        ("next life", 1800, () => Player.GetStaminaRestoreNextTime(), long.MaxValue),
    ];

    /// <summary>Saved ends and starts, in the save's own time base, with how far past now each may lie.</summary>
    private static (string Member, long AheadAtMost, bool Unix)[] SavedStamps =>
    [
        ("ModPlayer.Strength.RestoreStart", 0, false),
        ("ModPlayer.UnlimitStaminaFinishTimeStamp", 2 * Hour, false),
        ("ModPlayer.GoldBlockResetTime", PlayerModule.GOLDBLOCK_EXIST_TIME, false),
        ("ModPlayer.PromotionEndTime", Player.PROMOTION_DURATION, false),
        ("PrizeData.startTime", 0, false),
        ("LuckyTurn.lastTurnTime", 0, true),
        ("RoadRiches.StartTime", 0, false),
        ("OrvPass.EndTime", OrvPassModule.DurationTime, false),
    ];

    [Theory]
    [MemberData(nameof(Moves))]
    public void Every_window_keeps_within_its_length_and_runs_on_as_the_clock_says(string move)
    {
        var moved = Move(move);

        // A window that has just begun has its whole length left, less what the clock went ahead.
        var wrong = new List<string>();
        void CheckWindows(bool started)
        {
            foreach (var (feature, length, left, renewedAfter) in Windows)
            {
                var expected = started && moved >= renewedAfter ? length : Math.Clamp(length - moved, 0, length);
                if (left() is var seconds && seconds != expected)
                    wrong.Add($"{feature}{(started ? " after a start" : "")}: {seconds} s left of {length}");
            }
        }

        CheckWindows(started: false);
        var lives = (Player.GetStamina(), moved >= 1800 ? 5 : 4);
        Client.Ins.Save();
        foreach (var (member, ahead, unix) in SavedStamps)
        {
            var now = unix ? SUtility.Stamp_NowDateTime : LocalStamp.Now;
            if (Member(Saved, member) is var stamp && stamp != 0 && stamp > now + ahead)
                wrong.Add($"{member} saved {stamp - now} s ahead");
        }

        Restart();
        CheckWindows(started: true);
        Assert.Empty(wrong);
        Assert.Equal(lives.Item2, lives.Item1);
        Assert.Equal(lives.Item2, Player.GetStamina());
    }

    [Fact]
    public void A_window_begun_while_the_clock_stood_ahead_runs_from_when_it_is_set_right()
    {
        Skip(TimeSpan.FromDays(365));
        BeginAll();
        Client.Ins.OrvPass.ResetPass();
        Skip(TimeSpan.FromDays(-365));
        var full = Windows.Select(window => (window.Feature, window.Left())).ToList();
        Skip(600);

        Assert.Equal(
            Windows.Select(window => (window.Feature, window.Length, window.Length - 600)),
            full.Zip(Windows, (read, window) => (read.Feature, read.Item2, window.Left())));
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_day_begins_once_whichever_way_the_clock_went(string move)
    {
        // The wheel's spins, of which one was used today, show each day change; it is raised as the game is left, too.
        var today = Clock.Now.Date;
        var moved = Move(move);
        Restart();
        Wait(4);
        Assert.Equal(Clock.Now.Date > today ? 3 : 2, Client.Ins.LuckyTurn.LeftNumToday);

        Client.Ins.LuckyTurn.Spin();
        var left = Client.Ins.LuckyTurn.LeftNumToday;
        Skip(TimeSpan.FromSeconds(-moved));
        Restart();
        Wait(4);
        Assert.Equal(left, Client.Ins.LuckyTurn.LeftNumToday);
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_daily_puzzle_counts_the_seconds_that_pass_whatever_the_clock_reads(string move)
    {
        var countdown = new DailyCountdown { SecondsLeft = 100 };
        countdown.StartCountDown();
        Move(move);

        // The test holds the wall clock while frames pass, as a clock that stands still would.
        for (var i = 0; i < 3; i++)
        {
            Wait(1.05f);
            countdown.Tick();
        }

        Assert.Equal(97, countdown.SecondsLeft);
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void Interstitials_keep_their_pace_after_the_clock_moved(string move)
    {
        var ads = Client.Ins.Ads;
        var moved = Move(move);
        var gap = Client.Ins.Config.is_time;
        Assert.Equal(moved >= gap, ads.CanShowInterInGame(null));
        Skip(gap);
        Assert.True(ads.CanShowInterInGame(null));
    }

    /// <summary>Begins every window at once, or anew where one has ended.</summary>
    private static void BeginAll()
    {
        Player.AddUnlimitStaminaTime(2);
        Player.SetStamina(4);
        Player.ResetGoldBlock();
        Player.PromotionReStart();
        Client.Ins.LuckyPrize.CheckLuckyPrize();
        Client.Ins.LuckyTurn.Spin();
        Client.Ins.RoadRiches.CheckRemainTime();
    }

    /// <summary>Moves the wall clock and returns by how many seconds it went ahead.</summary>
    private long Move(string move)
    {
        var before = Clock.UtcNow;
        var to = move switch
        {
            "1970" => Reading(new DateTime(1970, 1, 1, 0, 0, 1)),
            "2100" => Reading(new DateTime(2100, 6, 1, 12, 0, 0)),
            _ => before + (move[^1] switch { 'h' => TimeSpan.FromHours(1), 'd' => TimeSpan.FromDays(1), _ => TimeSpan.FromDays(365) }
                * (move[0] == '-' ? -1 : 1)),
        };
        Skip(to - before);
        return (long)(to - before).TotalSeconds;
    }

    private static DateTimeOffset Reading(DateTime wallClock) => SUtility.ToInstant(wallClock);

    private static long Member(JObject save, string path) =>
        path.Split('.').Aggregate((JToken)save, (token, key) => token[key]).AsLong();
}
