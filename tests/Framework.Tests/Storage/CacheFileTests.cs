/*
 * Checks how CacheFile reads, saves, deletes and clears files under the run's data folder, on the
 * real file system. Tests look at the disk directly as well as through CacheFile, and use
 * AtomicFile.BeforeStep or HeldWrite to fail or delay a write at a chosen step. A failed save
 * gives false and an error line, which the test must take or fail on disposal.
 */
using Pelunor.Engine;
using Pelunor.Engine.Storage;
using Pelunor.Engine.Tests.Storage;
using Pelunor.Framework.Storage;
using Pelunor.Headless;

namespace Pelunor.Framework.Tests.Storage;

public sealed class CacheFileTests : RunTest
{
    [Fact]
    public void A_text_is_saved_without_a_mark_in_folders_made_for_it()
    {
        Assert.False(CacheFile.Read("a/b/file", out _));
        Assert.True(CacheFile.Save("a/b/file", "é"));
        Assert.Equal("é"u8.ToArray(), File.ReadAllBytes(DataFolder + "/a/b/file"));

        // These three bytes are the UTF-8 byte order mark alone, so the text read must be empty
        // and not hold the mark as a character.
        CacheFile.Save("marked", [0xEF, 0xBB, 0xBF]);
        Assert.True(CacheFile.Read("marked", out var text));
        Assert.Equal("", text);
    }

    [Theory]
    [InlineData("pipe", "is a named pipe, not a file")]
    [InlineData("endless", "is a device, not a file")]
    [InlineData("folder", "is a folder, not a file")]
    [InlineData("long", "is longer than 4 MiB, which no file of its kind is")]
    [InlineData("loop", "is a link that leads round in a loop, not a file")]
    [InlineData("link", null)]
    public void What_is_no_file_of_its_kind_is_kept_aside_as_it_is_and_told_and_the_next_save_lands(string place, string? problem)
    {
        var warnings = new List<string>();
        // Listening only around the read keeps warnings from other steps out of the list, which
        // must hold exactly one line.
        Log.Written += Warn;
        var path = OddFile.Make(place, Path.Combine(DataFolder, "quenra", "session"), CacheFile.MaxReadBytes, "{}"u8.ToArray());

        var isRead = CacheFile.Read("quenra/session", out var text);
        Log.Written -= Warn;

        Assert.Equal(problem == null, isRead);
        Assert.Equal(problem == null ? "{}" : null, text);
        // A problem entry is renamed beside its old place, which frees the name for the save
        // below. The "link" row leads to a sound file, so it is read through and nothing is set
        // aside.
        var kept = Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, "session.damaged-*");
        Assert.Equal(problem == null ? 0 : 1, kept.Length);
        if (problem != null)
            Assert.Contains($"{problem}) and is kept as {Path.GetFileName(kept[0])}", Assert.Single(warnings));
        Assert.True(CacheFile.Save("quenra/session", "new"));
        // The entry is moved without being followed, so a link keeps its target; for the other
        // kinds LinkTarget is null.
        var target = place switch { "endless" => "/dev/zero", "loop" => "session", _ => null };
        Assert.Equal(target, kept.Length == 0 ? null : new FileInfo(kept[0]).LinkTarget);

        void Warn(LogLevel level, string line)
        {
            if (level == LogLevel.Warning)
                warnings.Add(line);
        }
    }

    [Fact]
    public void A_failed_save_is_reported_and_leaves_the_old_file_whole()
    {
        CacheFile.Save("SaveData", "old");
        AtomicFile.BeforeStep = (step, _) =>
        {
            // Failing at the flush means the new bytes never take the place of the old file.
            if (step == WriteStep.Flush)
                throw new IOException("disk full");
        };

        Assert.False(CacheFile.Save("SaveData", "new"));
        Assert.Contains("disk full", TakeError());
        Assert.Equal("old", File.ReadAllText(DataFolder + "/SaveData"));
    }

    [Fact]
    public void Emptying_the_folder_lets_a_write_under_way_land_first_so_that_it_does_not_come_back()
    {
        // The write is held for 200 ms before it creates its file, so Clear begins while it is
        // pending. A Clear that did not wait would find nothing, and SaveData would appear
        // afterwards.
        using (new HeldWrite(WriteStep.Create) { Holds = TimeSpan.FromMilliseconds(200) })
        {
            CacheFile.SaveBehind("SaveData", () => "new"u8.ToArray());
            CacheFile.Clear();
        }

        Assert.Empty(Directory.GetFileSystemEntries(DataFolder));
    }

    [Fact]
    public void No_operation_reaches_outside_the_data_folder()
    {
        const string escape = "../neighbour";
        var neighbour = Path.GetFullPath(Path.Combine(DataFolder, escape));
        // This makes the data folder exist, so that a path leading up out of it is one the file
        // system could follow.
        CacheFile.Save("inside", "");
        File.WriteAllText(neighbour, "theirs");

        Assert.False(CacheFile.Save(escape, "ours"));
        Assert.False(CacheFile.Read(escape, out _));
        Assert.All([TakeError(), TakeError()], error => Assert.Contains("leaves its folder", error));
        // These three refuse by answering false without an error line; a third line in the queue
        // would fail the test on disposal.
        Assert.False(CacheFile.IsFileExist(escape) || CacheFile.DeleteFile(escape) || CacheFile.DeleteDir(".."));
        Assert.Equal("theirs", File.ReadAllText(neighbour));
    }

    [Fact]
    public void Clearing_takes_the_files_and_spares_the_preferences()
    {
        CacheFile.Save("SaveData", "x");
        CacheFile.Save("Room/room11", "x");
        PlayerPrefsAES.SetString("lang", "jp");

        CacheFile.Clear();

        // The listing includes folders, so Room must be gone as well as the file in it.
        Assert.Equal([Preferences.FileName], Directory.GetFileSystemEntries(DataFolder).Select(Path.GetFileName));
    }
}
