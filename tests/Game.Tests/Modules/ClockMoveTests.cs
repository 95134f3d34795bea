using Pelunor.Drive;
using Pelunor.Engine;
using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Modules;

/// <summary>
/// Every timed window running at once, in Tokyo, and the wall clock moved as a player's may be: at a start or while the
/// game runs, within one boot or across a reboot, each followed by a start at the true time. What the player holds,
/// and every member of the save, must then be what the time that passed alone gives: the same run with the clock left
/// true is the measure, and where a reboot meets a clock set ahead, that run lets that much time pass at that start.
/// </summary>
public sealed class ClockMoveTests
{
    private const float StepSeconds = 4;

    private static readonly TimeZoneInfo Tokyo = Zone("Tokyo", 9);
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>Each step of a move: where the wall clock stands from the true time, or in which zone.</summary>
    private static readonly Dictionary<string, Step[]> Moves = new()
    {
        ["-1h"] = [By(TimeSpan.FromHours(-1))],
        ["-1d"] = [By(-Day)],
        ["-7d"] = [By(-7 * Day)],
        ["-1y"] = [By(-365 * Day)],
        ["1970"] = [At(new DateTime(1970, 1, 1, 0, 0, 1))],
        ["2000"] = [At(new DateTime(2000, 1, 1, 12, 0, 0))],
        ["2038"] = [At(new DateTime(2038, 1, 19, 3, 14, 7))],
        ["after 2038"] = [At(new DateTime(2038, 1, 19, 3, 14, 8))],
        ["2100"] = [At(new DateTime(2100, 6, 1, 12, 0, 0))],
        ["+1h"] = [By(TimeSpan.FromHours(1))],
        ["+1d"] = [By(Day)],
        ["+7d"] = [By(7 * Day)],
        ["+1y"] = [By(365 * Day)],
        ["back a day and forward again, twice"] = [By(-Day), By(TimeSpan.Zero), By(-Day), By(TimeSpan.Zero)],
        ["forward a day and back"] = [By(Day), By(TimeSpan.Zero)],
        ["west"] = [new(TimeSpan.Zero, Zone("Los Angeles", -8))],
        ["east"] = [new(TimeSpan.Zero, Zone("Line Islands", 14))],
    };

    public static TheoryData<string, Way> Rows()
    {
        var rows = new TheoryData<string, Way>();
        foreach (var move in Moves.Keys)
        {
            foreach (var way in Enum.GetValues<Way>())
                rows.Add(move, way);
        }

        return rows;
    }

    public enum Way
    {
        AtAStart,
        AtAStartAfterAReboot,
        WhileRunning,
        WhileRunningThenAReboot,
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_clock_move_gives_takes_and_holds_back_only_what_the_time_that_passed_does(string move, Way way)
    {
        var (moved, jumps) = Play(Moves[move], way, jumps: null);
        var (truth, _) = Play(Moves[move], way, jumps);
        Assert.Equal(truth, moved);
    }

    private static Step By(TimeSpan offset) => new(offset, null);

    private static Step At(DateTime utc) => new(null, null) { Reading = new DateTimeOffset(utc, TimeSpan.Zero) };

    private static TimeZoneInfo Zone(string name, int hours) =>
        TimeZoneInfo.CreateCustomTimeZone(name, TimeSpan.FromHours(hours), name, name);

    /// <summary>
    /// Plays the move, or with <paramref name="jumps"/> the same run on a true clock that lets that much time pass at each
    /// start. What the player holds after each step and the save at the end, with the seconds that each start gained.
    /// </summary>
    private static (List<string> Seen, List<TimeSpan> Jumps) Play(Step[] steps, Way way, List<TimeSpan>? jumps)
    {
        using var run = new BareClient(new HeadlessOptions { Zone = Tokyo, Now = new DateTime(2026, 5, 14, 10, 0, 0), FrameSeconds = 1 });
        Start(run, reboot: false);
        BeginAll();
        Client.Ins.Save();

        var (seen, gained, offset) = (new List<string>(), new List<TimeSpan>(), TimeSpan.Zero);
        var atStart = way is Way.AtAStart or Way.AtAStartAfterAReboot;
        foreach (var (step, index) in steps.Append(new Step(TimeSpan.Zero, Tokyo)).Select((step, index) => (step, index)))
        {
            var isLast = index == steps.Length;
            if (jumps is null)
            {
                var to = step.Reading is { } reading ? reading - (run.Time.GetUtcNow() - offset) : step.Offset!.Value;
                run.MoveClock(to - offset);
                offset = to;
                run.Time.SetLocalTimeZone(step.Zone ?? Tokyo);
            }

            var reboot = way is Way.AtAStartAfterAReboot || (isLast && way is Way.WhileRunningThenAReboot);
            if (atStart || isLast)
            {
                var before = GameTime.Seconds;
                if (jumps != null && reboot)
                    run.Pass(jumps[gained.Count]);
                Start(run, reboot);
                gained.Add(TimeSpan.FromSeconds(Math.Round(GameTime.Seconds - before)));
            }

            run.Run(StepSeconds);
            seen.AddRange(Holdings().Select(held => $"step {index + 1}: {held}"));
        }

        Client.Ins.Save();
        seen.Add(Comparable(JObject.Parse(File.ReadAllText(Path.Combine(run.DataFolder, "SaveData")))!));
        return (seen, gained);
    }

    /// <summary>Time stands while the game starts, so that both runs see every start at the same moment.</summary>
    private static void Start(BareClient run, bool reboot)
    {
        run.Quit();
        if (reboot)
            run.Boot.Reboot();
        run.FrameSeconds = 0;
        run.Start();
        run.FrameSeconds = 1;
    }

    /// <summary>Begins every window, and spends what each day gives, so that a new day shows.</summary>
    private static void BeginAll()
    {
        var (client, player) = (Client.Ins, Client.Ins.Player);
        PlayerPrefsAES.SetBool("IsNewPlayer", false);
        client.Game.CurrentLevel = 80;
        client.OrvPass.Unlock();
        client.OrvPass.IsGrandPassUnlocked = true;
        client.OrvPass.ActiveOnUnlockGrand();
        player.AddUnlimitStaminaTime(24);
        player.SetStamina(3);
        player.ResetGoldBlock();
        (player.GoldBlockNum, client.Game.Golden.GoldenBlockRewardProgress) = (7, 3);
        player.PromotionReStart();
        client.LuckyPrize.CheckLuckyPrize();
        client.LuckyTurn.Spin();
        client.RoadRiches.CheckRemainTime();
        for (var win = 0; win < 4; win++)
            client.RoadRiches.Progress++;
        client.Ads.LastShowInterAdsTime = SUtility.Stamp_NowDateTime;
        (player.RewardVideoTimes, client.Game.Reserve.isPropToday) = (4, true);
    }

    private static IEnumerable<string> Holdings()
    {
        var (client, player) = (Client.Ins, Client.Ins.Player);
        return
        [
            $"lives {player.GetStamina()} of {player.StrengthMax}, the next in {player.GetStaminaRestoreNextTime()} s",
            $"unlimited lives for {player.UnlimitStaminaLeftTime()} s",
            $"{player.GoldBlockNum} golden blocks for {player.GetGoldBlockResetLeftTime()} s, at step {client.Game.Golden.GoldenBlockRewardProgress}",
            $"sale for {player.GetPromotionLeftTime()} s",
            $"lucky prize for {client.LuckyPrize.RemainTime} s, all taken: {client.LuckyPrize.IsGetAllRewards}",
            $"{client.LuckyTurn.LeftNumToday} spins, the next in {client.LuckyTurn.SecondsToNextTurn} s",
            $"a streak of {client.RoadRiches.Progress} for {client.RoadRiches.RemainTime} s",
            $"season for {client.OrvPass.EndLeftTime()} s, paid track {client.OrvPass.IsGrandPassUnlocked}",
            $"interstitial due: {client.Ads.CanShowInterInGame(null)}",
            $"{player.RewardVideoTimes} videos today, the reserve's offer taken: {client.Game.Reserve.isPropToday}",
            $"the day ends at {client.Game.TodayTime235959}",
        ];
    }

    /// <summary>The save as text, without what tells one boot from another.</summary>
    private static string Comparable(JObject save)
    {
        var clock = save["ModClock"].AsObject();
        clock.Remove("Boot");
        clock.Remove("BootMillis");
        return save.ToString();
    }

    /// <summary>A wall clock this far from the true time, or at this reading; in this zone, or Tokyo.</summary>
    private sealed record Step(TimeSpan? Offset, TimeZoneInfo? Zone)
    {
        public DateTimeOffset? Reading { get; init; }
    }
}
