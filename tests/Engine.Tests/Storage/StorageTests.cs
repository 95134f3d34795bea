/*
 * Checks AtomicFile, SafePath and the Preferences that are stored through them.
 * AtomicFile.BeforeStep is a static hook called ahead of each write step, and the tests use it to
 * make the disk fail or stall. A preference holds in memory at once and is written by FileWorker,
 * so a test calls FileWorker.Await before it looks at the file or at Preferences.Failure. Restart
 * begins a new run, in which values have to come back from the file.
 */
using Pelunor.Engine.Storage;

namespace Pelunor.Engine.Tests.Storage;

public sealed class StorageTests : BareRun
{
    private string PreferencesFile => Path.Combine(Folder, Preferences.FileName);

    [Theory]
    [InlineData(WriteStep.Create)]
    [InlineData(WriteStep.Write)]
    [InlineData(WriteStep.Flush)]
    [InlineData(WriteStep.Rename)]
    public void A_write_that_fails_leaves_the_old_file_and_nothing_else(WriteStep failing)
    {
        var path = Path.Combine(Folder, "a", "b", "Save");
        AtomicFile.Write(path, "old", 3);
        AtomicFile.BeforeStep = (step, _) => _ = step == failing ? throw new IOException("Disk full") : "";

        Assert.Throws<IOException>(() => AtomicFile.Write(path, "new", 3));

        Assert.Equal("old", File.ReadAllText(path));
        // The search covers the subfolders too, so a temporary file left by the failed step would
        // show up here.
        Assert.Equal([path], Directory.GetFiles(Folder, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// An absolute path is taken as lying below the root, and "..b" is an ordinary name.
    /// "../root2/a" would pass a bare prefix check against "/root". The last two with a backslash
    /// form a pair: one climbs out if the backslash separates names, the other if it does not, and
    /// both are refused.
    /// </summary>
    [Theory]
    [InlineData("a/b", "/root/a/b")]
    [InlineData("a/../b", "/root/b")]
    [InlineData("/etc/passwd", "/root/etc/passwd")]
    [InlineData("..b", "/root/..b")]
    [InlineData("..", null)]
    [InlineData("../root2/a", null)]
    [InlineData("a/.//../../b", null)]
    [InlineData(@"..\b", null)]
    [InlineData(@"a\b/../../c", null)]
    [InlineData("a\0", null)]
    public void A_relative_path_stays_in_its_root(string relative, string? expected)
    {
        Assert.Equal(expected != null, SafePath.TryCombine("/root", relative, out var path));
        Assert.Equal(expected == null ? null : Path.GetFullPath(expected), path);
    }

    [Fact]
    public void Preferences_survive_a_restart_and_only_their_owner_reads_them()
    {
        // A leftover temporary file must neither be read as preferences nor stand in the way of
        // the next write.
        File.WriteAllText(PreferencesFile + ".tmp", "left by a crash");
        Preferences.SetString("a key", "two\nlines, 100% 日本語");
        Preferences.SetString("empty", "");
        Preferences.SetInt("int", -7);
        Preferences.SetFloat("float", 0.1f);
        Preferences.SetInt("gone", 1);
        Preferences.Delete("gone");
        Restart();

        Assert.Equal("two\nlines, 100% 日本語", Preferences.GetString("a key"));
        Assert.Equal("", Preferences.GetString("empty", "default"));
        // "a key" holds text that is no number, so reading it as one gives the default of 5.
        Assert.Equal((-7, 0.1f, 5), (Preferences.GetInt("int"), Preferences.GetFloat("float"), Preferences.GetInt("a key", 5)));
        Assert.False(Preferences.Has("gone"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PreferencesFile));
    }

    [Fact]
    public void A_damaged_preference_reads_as_its_default_and_the_others_survive()
    {
        Preferences.SetInt("first", 111);
        Preferences.SetInt("second", 222);
        Preferences.SetInt("third", 333);
        FileWorker.Await();
        // The changed digit still makes a valid number, so the damage shows only if the entry is
        // checked against more than its form. The added tail is damage outside any of the three
        // entries.
        File.WriteAllText(PreferencesFile, File.ReadAllText(PreferencesFile).Replace(" 222 ", " 292 ") + "\0\0%");
        Restart();

        Assert.Equal([111, -1, 333], ((string[])["first", "second", "third"]).Select(key => Preferences.GetInt(key, -1)));

        var damaged = File.ReadAllText(PreferencesFile);
        Preferences.SetInt("second", 2);
        Preferences.SetInt("third", 3);
        FileWorker.Await();
        // The damaged text is kept in one copy, though two changes were made after it was found.
        Assert.Equal([damaged], Directory.GetFiles(Folder, "*.damaged-*").Select(File.ReadAllText));
    }

    [Fact]
    public void Preferences_that_cannot_be_opened_are_not_replaced()
    {
        Preferences.SetInt("kept", 1);
        Restart();
        // The file is read at the first use after a restart, not in the restart itself, so an
        // exclusive lock taken here still makes that read fail.
        using (File.Open(PreferencesFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Equal(-1, Preferences.GetInt("kept", -1));

        // The lock is gone by now, but the stored values were not read, and writing would wipe out
        // "kept". The change lives in memory until the next restart.
        Assert.False(Preferences.SetInt("other", 2));
        Assert.Equal(2, Preferences.GetInt("other"));
        Assert.Contains("could not be read, so it is not replaced", Assert.IsType<UnreadFileException>(Preferences.Failure).Message);
        Assert.False(Preferences.Retry());
        Restart();
        Assert.Equal(1, Preferences.GetInt("kept"));
    }

    [Fact]
    public void A_preference_that_cannot_be_stored_is_reported_and_can_be_set_again()
    {
        Preferences.SetInt("key", 1);
        AtomicFile.BeforeStep = (_, _) => throw new IOException("Disk full");
        Preferences.SetInt("key", 2);
        FileWorker.Await();
        // The value is the same as before, but the call answers false because the last write
        // failed. This also asks for another write, which fails as well.
        Assert.False(Preferences.SetInt("key", 2));
        Assert.Equal((2, "Disk full"), (Preferences.GetInt("key"), Preferences.Failure?.Message));
        Assert.Empty(Errors);

        AtomicFile.BeforeStep = null;
        Preferences.SetInt("key", 2);
        FileWorker.Await();
        // Once the write has landed, setting the same value again answers true.
        Assert.True(Preferences.SetInt("key", 2));
        Restart();
        Assert.Equal(2, Preferences.GetInt("key"));
    }

    [Fact]
    public void A_preference_holds_at_once_while_a_slow_disk_takes_it_behind_the_caller_and_a_quit_waits_for_it()
    {
        using var disk = new ManualResetEventSlim();
        var caller = Environment.CurrentManagedThreadId;
        var writers = new List<int>();
        AtomicFile.BeforeStep = (step, _) =>
        {
            writers.Add(Environment.CurrentManagedThreadId);
            // Holds the worker with the content written but not yet in place, until the test lets
            // the disk go.
            if (step == WriteStep.Flush)
                disk.Wait();
        };

        Assert.True(Preferences.SetInt("music", 0));
        Assert.Equal(0, Preferences.GetInt("music", 1));
        Assert.False(File.Exists(PreferencesFile));

        disk.Set();
        Runtime.Quit();
        // Quit has waited for the worker, so the list is complete and no longer written to from
        // the other thread.
        Assert.DoesNotContain(caller, writers);
        Assert.Contains("music 0 ", File.ReadAllText(PreferencesFile));
    }

    /// <summary>
    /// Each of these starts a write that must also carry the refused change to "key". The delete
    /// has nothing of its own to store, and still has to do so.
    /// </summary>
    public static TheoryData<string, Action> Writers => new()
    {
        { "a retry", () => Preferences.Retry() },
        { "the same change again", () => Preferences.SetInt("key", 2) },
        { "another change", () => Preferences.SetInt("other", 3) },
        { "a delete of what is not there", () => Preferences.Delete("absent") },
        { "the quit", Runtime.Quit },
    };

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_refused_change_is_held_told_of_once_and_written_by_the_next_write(string writer, Action write)
    {
        Preferences.SetInt("key", 1);
        var (refusals, settlings) = (0, 0);
        Preferences.Refused += () => refusals++;
        Preferences.Settled += () => settlings++;
        AtomicFile.BeforeStep = (_, _) => throw new IOException("Disk full");
        Preferences.SetInt("key", 2);
        FileWorker.Await();
        Assert.False(Preferences.Retry());
        FileWorker.Await();
        // The third failed attempt in a row. Refused must have been raised for the first alone,
        // and Settled once, when a write lands.
        Assert.False(Preferences.Delete("absent"));
        FileWorker.Await();

        AtomicFile.BeforeStep = null;
        write();
        FileWorker.Await();
        Assert.Equal((1, 1, null), (refusals, settlings, Preferences.Failure));
        Assert.True(Preferences.Retry(), writer);
        Restart();
        Assert.Equal(2, Preferences.GetInt("key"));
        Assert.Empty(Errors);
    }
}
