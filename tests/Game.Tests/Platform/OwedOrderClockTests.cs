/*
 * Checks that wrong or moving clocks neither drop an unpaid order early nor keep it for years. The
 * purchase tests drive a PaymentSweep: its plan decides whether the service holds, fails or
 * answers each request, and the rig's MoveClock changes the wall clock between or during the
 * steps. The remaining test reads an order straight from JSON and lets a day pass.
 */
using Pelunor.Drive;
using Pelunor.Drive.Service;
using Pelunor.Engine;
using Pelunor.Framework.Json;
using Pelunor.Game.Platform.Purchases;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Platform;

/// <summary>An order whose goods have not come is owed for a day of the time that passed, whatever the wall clock reads.</summary>
public sealed class OwedOrderClockTests
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>How the clock is wrong: set ahead before the next start, or at 2000 when the order was made.</summary>
    public static TheoryData<string> Moves => ["a day ahead", "a year ahead", "at 2000 when made"];

    [Theory]
    [MemberData(nameof(Moves))]
    public void An_order_owed_from_the_run_before_is_asked_for_whatever_the_clock_read(string move)
    {
        using var sweep = new PaymentSweep(Sold.All.Single(sold => sold.Kind == ProductType.Gold));
        var game = sweep.Game;
        // The distance from now to noon on 1 January 2000, which is negative; the other moves
        // leave the clock alone until the order is made.
        var back = move == "at 2000 when made" ? new DateTimeOffset(2000, 1, 1, 12, 0, 0, TimeSpan.Zero) - game.Time.GetUtcNow() : TimeSpan.Zero;
        game.MoveClock(back);
        sweep.Then(Reply.Holds).Buy().OutlastTimeOut();
        // Taking back away undoes the first move, so the 2000 case ends on the right time and the
        // others end a day or 365 days ahead.
        game.MoveClock((move == "a day ahead" ? Day : move == "a year ahead" ? 365 * Day : TimeSpan.Zero) - back);

        var product = Client.Ins.IAP.GetProducts(sweep.Sold.Kind)[0];
        sweep.Crash(Reply.Holds).Until(() => sweep.Service.Held == 1, "the start's request to be held");
        Assert.True(Client.Ins.IAP.IsOwed(product), "owed after the start");
        sweep.Service.Release();
        sweep.Landed();
        sweep.Check(move);
    }

    [Fact]
    public void An_order_that_an_older_save_stamped_years_ahead_is_owed_for_a_day_from_now()
    {
        using var game = TestGame.Start();
        var made = (GameTime.UtcNow + (365 * Day)).ToUnixTimeSeconds();
        // Taken at its word, the stamp would keep the order owed for 366 days. It must run out a
        // day after it is read.
        var order = OwedOrder.Read(JObject.Parse($"{{\"product\":1,\"goods\":[],\"made\":{made}}}")!);

        Assert.False(order.IsPastItsDay);
        game.Pass(Day + TimeSpan.FromMinutes(1));
        game.Run(1);
        Assert.True(order.IsPastItsDay);
    }

    [Fact]
    public void An_owed_order_is_asked_for_at_most_a_minute_apart_however_the_clock_is_set_meanwhile()
    {
        using var sweep = new PaymentSweep(Sold.All[0]);
        // The first request is held until it times out and the next ten fail, which gives a long
        // enough row of retries to measure.
        sweep.Then([Reply.Holds, .. Enumerable.Repeat(Reply.Fails, 10)]).Buy().OutlastTimeOut();
        var game = sweep.Game;
        var asked = new List<double>();
        var plan = sweep.Service.Plan;
        // Wraps the sweep's plan: it notes when each payment request comes, then lets the old plan
        // choose the reply.
        sweep.Service.Plan = action =>
        {
            if (action == StandInService.PayResult)
            {
                lock (asked)
                    asked.Add(game.Boot.Read()!.Value.Seconds);
            }

            return plan(action);
        };

        // Every half minute the clock is set: ahead a day, then back a year, and so on.
        var frames = 0;
        // At 300 frames to the half minute, frame 300 moves the clock a day ahead, frame 600 a
        // year back, and so on in turn.
        game.FrameEnded += () =>
        {
            if (++frames % 300 == 0)
                game.MoveClock(frames % 600 == 0 ? -365 * Day : Day);
        };
        game.WaitUntil(() => sweep.Told.Count > 1, "the landing", 20 * 60);

        List<double> times;
        lock (asked)
            times = [.. asked];
        Assert.Equal(["confirming", "paid"], sweep.Told);
        // Without enough requests, the check of the gaps below would pass with little or nothing
        // to compare.
        Assert.True(times.Count >= 10, $"asked {times.Count} times");
        // Pairs each request with the next one; 61 allows a second over the minute.
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 61));
    }
}
