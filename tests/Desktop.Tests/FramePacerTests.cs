/*
 * Drives FramePacer on a pretend clock, so hundreds of frames take no real waiting, and checks the
 * rate and the gaps that come out. Run calls Begin at a frame's start, adds its work, and moves
 * the clock on by what Wait asks for plus the oversleep.
 */
namespace Pelunor.Desktop.Tests;

public sealed class FramePacerTests
{
    private const double Period = 1 / FramePacer.UsualRate;
    private const int Frames = 600;
    private const double Step = 0.0001;

    /// <summary>How far the rate may stray from the display's.</summary>
    private const double Tolerance = 0.005;

    /// <summary>A sleep wakes a little late, more so on a busy machine.</summary>
    public static TheoryData<double> Oversleeps => [0, 0.00005, 0.0005, 0.002];

    [Theory]
    [MemberData(nameof(Oversleeps))]
    public void Frames_that_fit_start_one_period_apart_on_average_whatever_their_work_and_oversleep(double oversleep)
    {
        // Tries work from nothing up to the most that still fits a period together with the
        // oversleep, with a new pacer each time so that no lateness is carried over.
        for (var work = 0.0; work + oversleep < Period; work += Step)
        {
            var rate = Frames / Run(new FramePacer(), (_, _) => work, oversleep);
            Assert.InRange(rate, FramePacer.UsualRate * (1 - Tolerance), FramePacer.UsualRate * (1 + Tolerance));
        }
    }

    [Fact]
    public void A_frame_that_falls_far_behind_starts_the_count_afresh_and_the_next_do_not_race()
    {
        for (var slow = (2 * Period) + Step; slow < 10 * Period; slow += Step)
        {
            var starts = new List<double>();
            Run(new FramePacer(), (frame, start) =>
            {
                starts.Add(start);
                return frame == Frames / 2 ? slow : Period / 4;
            }, oversleep: 0);
            // Gap 300 is the slow frame itself, so the first 301 gaps are skipped. Later ones must
            // last nearly a period: the pacer may not hurry to win back the lost time.
            var gaps = starts.Zip(starts.Skip(1), (a, b) => b - a).Skip((Frames / 2) + 1).ToList();
            Assert.All(gaps, gap => Assert.True(gap > Period * 0.99, $"A {slow * 1000:F1} ms frame is followed by one {gap * 1000:F2} ms later."));
        }
    }

    [Fact]
    public void The_period_follows_the_display()
    {
        var pacer = new FramePacer { Period = 1.0 / 144 };
        Assert.InRange(Frames / Run(pacer, (_, _) => 0.002, oversleep: 0.0003), 144 * (1 - Tolerance), 144 * (1 + Tolerance));
    }

    /// <summary>Runs frames of the given work on a pretend clock. Returns the seconds from the first start to the last.</summary>
    private static double Run(FramePacer pacer, Func<int, double, double> work, double oversleep)
    {
        var now = 0.0;
        for (var frame = 0; frame < Frames; frame++)
        {
            pacer.Begin(now);
            now += work(frame, now);
            var wait = pacer.Wait(now);
            // Without a wait there is no sleep, and so no oversleep either.
            now += wait > 0 ? wait + oversleep : 0;
        }

        // The clock now stands at the start of a frame after the last, so the time covers 600
        // whole frames and Frames / Run is the rate.
        pacer.Begin(now);
        return now;
    }
}
