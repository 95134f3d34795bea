/*
 * Checks how lives are spent, regained and announced, against a clock that the tests move by hand.
 * Five lives are the full count and one returns every 1800 seconds. Skip stands for time that
 * really passes, while SetClock stands for a player changing the clock, and only the first may
 * bring lives back.
 */
using Pelunor.Engine;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Bridge;

namespace Pelunor.Game.Tests.Modules;

public sealed class StaminaTests : ModuleTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each begins with a fresh game and full lives.
    /// </summary>
    public StaminaTests() => Start();

    /// <summary>
    /// Next is in seconds, and is 0 when lives are full.
    /// </summary>
    private static (int Lives, int Next) Stamina => (Player.GetStamina(), Player.GetStaminaRestoreNextTime());

    [Fact]
    public void Lives_come_back_every_half_hour_and_a_cost_keeps_the_time_already_waited()
    {
        Assert.Equal((5, 0), Stamina);
        Player.ChangeStamina(-5);
        // A cost at zero lives must not go into debt: with one owed, the later count would be 1
        // and not 2.
        Player.ChangeStamina(-1);
        Skip(1799);
        Assert.Equal((0, 1), Stamina);
        // One second completes the first life, 1800 the second, and 600 of the third leave 1200.
        Skip(1 + 1800 + 600);
        Assert.Equal((2, 1200), Stamina);

        Player.ChangeStamina(-1);
        Assert.Equal((1, 1200), Stamina);
        // Of these 6599 seconds, 1200 finish the life under way, 3600 bring two more and 1799
        // leave one second to wait: 1 + 1 + 2 = 4.
        Skip((4 * 1800) - 601);
        Assert.Equal((4, 1), Stamina);
        Skip(TimeSpan.FromHours(9));
        Assert.Equal((5, 0), Stamina);
        Player.ChangeStamina(-1);
        Assert.Equal((4, 1800), Stamina);
    }

    [Fact]
    public void Lives_come_back_while_the_game_is_closed()
    {
        Player.ChangeStamina(-4);

        // 3700 seconds hold two full waits, so one life becomes three.
        Skip(3700);
        Restart();

        Assert.Equal(3, Player.GetStamina());
    }

    [Fact]
    public void A_clock_set_back_or_ahead_neither_gives_nor_takes_a_life()
    {
        Player.ChangeStamina(-2);

        SetClock(TimeSpan.FromDays(-2));
        Assert.Equal((3, 1800), Stamina);
        Restart();
        Assert.Equal((3, 1800), Stamina);
        SetClock(TimeSpan.FromDays(4));
        Restart();
        Assert.Equal((3, 1800), Stamina);

        Skip(TimeSpan.FromDays(1));
        Assert.Equal(5, Player.GetStamina());
        SetClock(TimeSpan.FromDays(-1));
        Assert.Equal(5, Player.GetStamina());
    }

    [Fact]
    public void Unlimited_lives_fill_up_add_up_and_cost_nothing_until_they_end()
    {
        Player.ChangeStamina(-4);
        Player.AddUnlimitStaminaTime(2);
        Skip(200);
        Player.AddUnlimitStaminaTime(1);
        Player.ChangeStamina(-1);
        // Two hours less 200 seconds leave 7000, and the added hour makes 10600.
        Assert.Equal((5, 10600), (Player.GetStamina(), Player.UnlimitStaminaLeftTime()));

        Skip(10600);
        Player.ChangeStamina(-1);
        Assert.Equal(4, Player.GetStamina());
    }

    [Fact]
    public void Quitting_during_a_level_costs_a_life_and_pausing_does_not()
    {
        Progress.Level = new LevelSession();

        Runtime.Pause(true);
        Runtime.Pause(false);
        Assert.Equal(5, Player.GetStamina());
        Restart();

        Assert.Equal(4, Player.GetStamina());
    }

    /// <summary>
    /// An empty count takes two and a half hours to fill: from 9:00 it is full at 11:30, before the
    /// noon reminder, but from 10:00 only at 12:30, so that reminder moves to the next day.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0, 0)]
    [InlineData(9, 5, 0, 0)]
    [InlineData(10, 5, 1, 0)]
    [InlineData(12.5, 1, 1, 0)]
    [InlineData(17, 5, 0, 1)]
    public void A_reminder_starts_tomorrow_when_lives_will_not_be_full_by_its_hour(
        double hour, int spent, int noonDelay, int eveningDelay)
    {
        // Takes the next day when the hour has already passed, so that the clock is only skipped
        // forward.
        var today = Clock.WallNow.Date.AddDays(Clock.WallNow.TimeOfDay.TotalHours > hour ? 1 : 0);
        Skip(today.AddHours(hour) - Clock.WallNow);
        Player.ChangeStamina(-spent);

        Runtime.Pause(true);

        Assert.Equal(
            [today.AddDays(noonDelay).AddHours(12), today.AddDays(eveningDelay).AddHours(18)],
            Host.CallsOf(HostOperation.LocalNotification).Select(call => SUtility.Stamp_StampToTime((long)call[2] / 1000)));
        Runtime.Pause(false);

        // Once at start-up, and once now.
        Assert.Equal(2, Host.CallsOf(HostOperation.CleanNotification).Count);
    }
}
