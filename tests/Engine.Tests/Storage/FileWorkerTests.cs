/*
 * Checks that FileWorker does its work in order away from the caller, lets a newer write replace
 * waiting ones with the same key, and hands results back on the caller's thread in a frame.
 * HeldWrite stops AtomicFile at a chosen step, so that jobs pile up behind it at a known moment.
 * Each report adds its text and thread to _reports, which shows both the order and where the
 * callback ran.
 */
using Pelunor.Engine.Storage;
using Pelunor.Headless;

namespace Pelunor.Engine.Tests.Storage;

public sealed class FileWorkerTests : BareRun
{
    private readonly List<(string Text, int Thread)> _reports = [];

    private string SavePath => Path.Combine(Folder, "Save");

    [Theory]
    [InlineData(WriteStep.Create)]
    [InlineData(WriteStep.Write)]
    [InlineData(WriteStep.Flush)]
    [InlineData(WriteStep.Rename)]
    public void Writes_land_in_order_and_the_last_one_takes_the_place_of_those_still_waiting(WriteStep busy)
    {
        string? seen = null;
        using (var held = new HeldWrite(busy))
        {
            Write("1");
            held.WaitUntilHeld();
            Write("2");
            // This read is queued behind "2". It finds "4", so the last write took over the place
            // of "2" in the queue instead of going to its end.
            FileWorker.Run(() => File.ReadAllText(SavePath), text => seen = text);
            Write("3");
            Write("4");
            // The hold comes before the step, so even at Rename the file is not yet under its own
            // name.
            Assert.False(File.Exists(SavePath));
        }

        Assert.Equal([("1", Environment.CurrentManagedThreadId), ("4", Environment.CurrentManagedThreadId)], _reports);
        Assert.Equal("4", seen);
        Assert.Equal("4", File.ReadAllText(SavePath));
    }

    [Fact]
    public void What_the_work_found_is_reported_in_a_frame_and_a_failure_is_logged_without_stopping_the_worker()
    {
        using var held = new HeldWrite(WriteStep.Create, "Later");
        FileWorker.Run<string>(() => throw new IOException("Disk full"), _ => { });
        Write("after");
        Write("later", Path.Combine(Folder, "Later"));
        // The hold is for the file "Later" alone. Once it is reached, both jobs ahead are
        // finished, yet nothing may be reported before the tick.
        held.WaitUntilHeld();
        Assert.Empty(_reports);

        Runtime.Tick(0);

        Assert.Equal([("after", Environment.CurrentManagedThreadId)], _reports);
        Assert.Contains("Disk full", Assert.Single(Errors));
    }

    [Theory]
    [InlineData(WriteStep.Create)]
    [InlineData(WriteStep.Write)]
    [InlineData(WriteStep.Flush)]
    [InlineData(WriteStep.Rename)]
    public void A_quit_waits_for_the_last_write_and_hears_of_it(WriteStep slow)
    {
        Write("old");
        // The old write must be finished before the hold is set up, or it would be the one held.
        FileWorker.Await();
        // Quit keeps this thread waiting, so the hold has to end by its own time limit.
        using var held = new HeldWrite(slow) { Holds = TimeSpan.FromMilliseconds(200) };

        Write("new");
        Runtime.Quit();

        Assert.Equal("new", File.ReadAllText(SavePath));
        Assert.Equal(["old", "new"], _reports.Select(report => report.Text));
    }

    /// <summary>
    /// The path serves as the key, so writes to one file replace each other while waiting and
    /// writes to different files do not.
    /// </summary>
    private void Write(string text, string? path = null) => FileWorker.Run(() =>
    {
        AtomicFile.Write(path ?? SavePath, text, 1 << 20);
        return text;
    }, written => _reports.Add((written, Environment.CurrentManagedThreadId)), key: path ?? SavePath);
}
