/*
 * Checks the text that FrameLog writes for frames with made-up timestamps, and its refusal of a
 * path it can't open. The timestamps are in Stopwatch ticks, as the log expects, so the expected
 * milliseconds are exact.
 */
using System.Diagnostics;
using System.Globalization;
using Pelunor.Desktop.Startup;

namespace Pelunor.Desktop.Tests.Startup;

public sealed class FrameLogTests
{
    [Fact]
    public void Each_frame_is_a_line_of_its_time_since_the_start_and_its_work_in_milliseconds()
    {
        var path = Path.GetTempFileName();
        var start = Stopwatch.GetTimestamp();
        // Ticks in a millisecond: a frequency of 1,000,000,000 gives 1,000,000.
        var millisecond = Stopwatch.Frequency / 1000;
        // Disposed before the file is read, so that waiting frames have been written.
        using (var log = new FrameLog(path, start))
        {
            // Frame 1 runs from 16 to 19 ms after the start, hence "16.000 3.000".
            for (var frame = 0; frame < FrameLog.MaxWaiting; frame++)
                log.Add(start + (frame * 16 * millisecond), start + (((frame * 16) + 3) * millisecond));
        }

        var lines = File.ReadAllLines(path);
        File.Delete(path);
        Assert.Equal(FrameLog.MaxWaiting, lines.Length);
        Assert.Equal(["0.000 3.000", "16.000 3.000"], lines[..2]);
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"{(FrameLog.MaxWaiting - 1) * 16}.000 3.000"), lines[^1]);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_named_before_the_game_starts()
    {
        // The parent folder doesn't exist, so the constructor itself has to fail, before a frame
        // is added.
        var path = Path.Combine(Path.GetTempPath(), "no such folder", "frames.log");
        var refusal = Assert.Throws<StartupException>(() => new FrameLog(path, Stopwatch.GetTimestamp()));
        Assert.Contains(path, refusal.Message);
    }
}
