/*
 * Tests the prize wheel: its spins, where it stops and when the next spin is offered. Open brings
 * up the wheel at level 12, and the tests compare the module's counters with the sector that
 * UnderPointer finds from positions on screen. That keeps the drawn result and the visible one
 * apart, so a wheel that stops in the wrong place is noticed.
 */
using System.Numerics;
using Pelunor.Drive;
using Pelunor.Engine.Input;
using Pelunor.Game.Modules.LuckyWheel;
using Pelunor.Game.Screens.Store.Lucky;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Store.Lucky;

public sealed class LuckyWheelTests
{
    private static LuckyTurnModule Spins => Client.Ins.LuckyTurn;

    private static bool IsOffered => Sight.Has("Spin");

    /// <summary>
    /// Picks the sector whose prize picture is nearest to the pointer. It means something only once
    /// the wheel has stopped.
    /// </summary>
    private static LuckyTurnItemData UnderPointer => LuckyTurnModule.RewardArr.MinBy(sector => Vector2.Distance(
        Sight.Named($"{sector.rewardType}").Single().WorldPosition, Sight.Named("Pointer").Single().WorldPosition))!;

    [Fact]
    public void A_watched_video_spins_once_and_the_prize_under_the_pointer_is_given_once()
    {
        using var game = Open();
        // Amounts are noted for each sector because the prize is not known until the wheel stops.
        var before = LuckyTurnModule.RewardArr.ToDictionary(sector => sector, sector => game.Amount(sector.itemType));
        game.Click("Spin").Click("SkipVideo").Run(1);
        // A skipped video uses up no spin.
        Assert.True(IsOffered && Spins.LeftNumToday == 3);

        var spin = Sight.Named("Spin").Single().WorldPosition;
        game.ClickAt(spin).ClickAt(spin).Run(4).Press(Key.Escape).Run(6).Press(Key.Escape).Run(1);
        var prize = UnderPointer;
        // The prize is already in the player's hands before Collect is pressed. The two clicks
        // below must therefore add nothing, and the amount is compared again after the crash.
        Assert.Equal(before[prize] + prize.count, game.Amount(prize.itemType));

        var collect = Sight.Named("Collect").Single().WorldPosition;
        game.ClickAt(collect).ClickAt(collect).WaitWhile<LuckyTurnDialog>().Run(3).Crash();
        Assert.Equal((2, before[prize] + prize.count), (Spins.LeftNumToday, game.Amount(prize.itemType)));
    }

    [Fact]
    public void The_wheel_stops_with_the_pointer_on_the_sector_that_was_drawn()
    {
        using var game = Open();
        foreach (var (index, sector) in LuckyTurnModule.RewardArr.Index())
        {
            Sight.Find<LuckyWheel>()!.StopAt(index);
            // The wheel needs about six seconds to come to rest, and reading it sooner would find
            // a passing sector.
            game.Run(6.1f);
            Assert.Equal(sector, UnderPointer);
        }
    }

    /// <summary>
    /// Both waits stop ten seconds short: 1790 of the 1800 seconds between spins, and 14 hours less
    /// ten seconds to the new day. The countdown must therefore still be running, with a text that
    /// starts with 00:0.
    /// </summary>
    [Theory]
    [InlineData(2, 1790)]
    [InlineData(0, (14 * 3600) - 10)]
    public void The_next_spin_comes_by_itself_after_half_an_hour_or_with_none_left_the_next_day(int left, int wait)
    {
        using var game = Open();
        (Spins.lastTurnTime, Spins.LeftNumToday) = (game.Time.GetUtcNow().ToUnixTimeSeconds(), left);
        game.Pass(TimeSpan.FromSeconds(wait));
        game.Run(1);
        Assert.False(IsOffered);
        Assert.Contains(Sight.Texts(), text => text.StartsWith("00:0"));

        game.WaitUntil(() => IsOffered);
        // Waiting half an hour leaves the remaining count as it was; only the new day refills it.
        Assert.Equal(left > 0 ? left : LuckyTurnModule.MAX_TURN_TIME, Spins.LeftNumToday);
    }

    private static TestGame Open() => TestGame.Start(level: 12).Click("LuckyWheel").Run(1);
}
