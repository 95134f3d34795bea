/*
 * Checks how game time goes on from a saved mark and how it counts within a run, using a wall
 * clock and a boot clock that the tests set by hand. Begin starts the runtime on both clocks,
 * Resume then hands over the mark or null, and only after that is GameTime read. One test reads
 * the machine's real boot clock instead, which needs Linux's /proc.
 */
using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Pelunor.Engine.Storage;

namespace Pelunor.Engine.Tests;

public sealed class GameTimeTests : BareRun
{
    private static readonly DateTimeOffset Saved = new(2026, 5, 14, 10, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Static fields are set in textual order, so this has to stay below Saved.
    /// </summary>
    private static readonly double SavedSeconds = Saved.ToUnixTimeSeconds();

    private readonly FakeTimeProvider _wall = new(Saved);
    private readonly SetBootClock _boot = new();

    /// <summary>
    /// Where a start goes on from a mark saved at <see cref="Saved"/> on boot "a" at 1000 s: by the boot clock within one
    /// boot, and across a reboot by the wall clock, when it reads later than the mark.
    /// </summary>
    public static TheoryData<string, string?, double, double, double> Starts => new()
    {
        { "the same boot, the wall set back a day", "a", 1600, -86400, 600 },
        { "the same boot, the wall set ahead a year", "a", 1600, 365 * 86400, 600 },
        { "the same boot, asleep for a night", "a", 1000 + 36000, 0, 36000 },
        { "a reboot, the wall two hours on", "b", 5, 7200, 7200 },
        { "a reboot, the wall at 1970", "b", 5, -SavedSeconds, 0 },
        { "a reboot, the wall an hour back", "b", 5, -3600, 0 },
        { "no boot clock, the wall a day on", null, 0, 86400, 86400 },
        { "the same boot's clock behind the mark", "a", 10, 60, 60 },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_start_goes_on_by_the_time_that_passed(string start, string? boot, double bootSeconds, double wallMoved, double passed)
    {
        Begin(boot is null ? null : new BootReading(boot, bootSeconds), TimeSpan.FromSeconds(wallMoved));
        // The mark stands at 1000 s of boot "a": a reading of 1600 there gives 600 whatever the
        // wall says, while one of 10 lies behind it, so the wall's 60 count.
        GameTime.Resume(new ClockMark(SavedSeconds, "a", 1000));
        var gone = GameTime.Seconds - SavedSeconds;
        Assert.True(Math.Abs(gone - passed) < 1e-3, $"{start}: {gone} s passed, not {passed}");
    }

    [Fact]
    public void Within_a_run_the_boot_clock_counts_and_the_wall_clock_does_not()
    {
        Begin(new BootReading("a", 1000), TimeSpan.Zero);
        GameTime.Resume(null);
        Assert.Equal(SavedSeconds, GameTime.Seconds);

        _wall.AdjustTime(Saved.AddYears(-30));
        // The tick below lasts only a 60th of a second, so the 30 s can come only from this clock.
        _boot.Reading = new BootReading("a", 1030);
        Runtime.Tick(1f / 60);
        Assert.Equal(SavedSeconds + 30, GameTime.Seconds, precision: 3);

        // Without a boot clock the frames tell the time; a boot clock that goes back gives nothing back.
        _boot.Reading = null;
        Runtime.Tick(2);
        Assert.Equal(SavedSeconds + 32, GameTime.Seconds, precision: 3);
        // Reading the mark takes 900 as the new base without a tick, so 960 then adds 60 to the
        // 32.
        _boot.Reading = new BootReading("a", 900);
        Assert.Equal((SavedSeconds + 32, "a", 900), (GameTime.Mark.Seconds, GameTime.Mark.Boot, GameTime.Mark.BootSeconds));
        _boot.Reading = new BootReading("a", 960);
        Assert.Equal(SavedSeconds + 92, GameTime.Seconds, precision: 3);
    }

    [Fact]
    public void The_systems_boot_clock_names_this_boot_and_counts_at_least_the_monotonic_clock()
    {
        // Read before the Stopwatch, so it may lie slightly lower, which the margin of 1 s covers.
        // Time asleep can put it far higher, hence no upper bound.
        var reading = BootClock.System.Read();
        var monotonic = Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

        Assert.NotNull(reading);
        Assert.Equal(BoundedFile.ReadText("/proc/sys/kernel/random/boot_id", 64)!.Trim(), reading.Value.Boot);
        Assert.InRange(reading.Value.Seconds, monotonic - 1, double.MaxValue);
        Assert.True(BootClock.System.Read()!.Value.Seconds >= reading.Value.Seconds);
    }

    /// <summary>
    /// The runtime starts with the wall still at Saved and the shift comes after. AdjustTime,
    /// unlike SetUtcNow, lets the clock go back.
    /// </summary>
    private void Begin(BootReading? boot, TimeSpan wallMoved)
    {
        _boot.Reading = boot;
        Runtime.Start(new RuntimeOptions(Folder) { Time = _wall, Boot = _boot });
        _wall.AdjustTime(Saved + wallMoved);
    }

    private sealed class SetBootClock : BootClock
    {
        public BootReading? Reading { get; set; }

        public override BootReading? Read() => Reading;
    }
}
