/*
 * Checks the storage writers against real files: LineWriter, which appends lines and rolls the
 * file over at a limit, AtomicFile, which writes a temporary file and then puts it in place, and
 * Disk.Touched, which tells of the paths used. OddFile first puts an obstacle where a file or
 * folder has to go. The tests then expect the new content at the path and look for a sibling named
 * with ".damaged-", which is the obstacle moved aside. Lines given to a LineWriter have to be
 * flushed before the file is looked at.
 */
using System.Diagnostics;
using System.Text;
using Pelunor.Engine.Storage;

namespace Pelunor.Engine.Tests.Storage;

public sealed class DiskTests : BareRun
{
    public static TheoryData<string> InTheWay => [.. OddFile.InTheWay];

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void What_stands_in_the_place_of_a_file_appended_to_is_set_aside_and_the_lines_land_in_a_file_of_their_own(string place)
    {
        var path = OddFile.Make(place, Path.Combine(Folder, "events.log"));
        var watch = Stopwatch.StartNew();
        using (var writer = LineWriter.ToFile(path, path + ".old", maxBytes: 100))
        {
            writer.Write("first\n");
            // Flush reports whether the lines got out in time. A writer that opened the pipe
            // itself would wait for a reader and fail here instead of hanging the run.
            Assert.True(writer.Flush(TimeSpan.FromSeconds(10)), $"held for {watch.Elapsed}");
        }

        Assert.Equal(FileKind.Regular, BoundedFile.KindOf(path));
        // Text written through a link would read back just the same, so the place itself is
        // checked for being one.
        Assert.False(Disk.IsLink(path));
        Assert.Equal("first\n", File.ReadAllText(path));
        Assert.Single(Directory.GetFileSystemEntries(Folder, "events.log.damaged-*"));
        Assert.False(Path.Exists(path + ".nowhere"), "a line was written where a link led");
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_file_appended_to_starts_anew_before_it_grows_past_its_limit_and_a_vanished_folder_costs_only_its_moment()
    {
        var folder = Path.Combine(Folder, "data");
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, "events.log");
        var heard = new List<string?>();
        using var writer = LineWriter.ToFile(path, path + ".old", maxBytes: 10, heard: failure => heard.Add(failure?.Message));
        writer.Write("0123456\n");
        // Each line is 8 bytes. The second would bring the file to 16, past the limit of 10, so
        // the first moves to ".old" and the second begins a new file.
        writer.Write("abcdefg\n");
        writer.Flush(TimeSpan.FromSeconds(10));
        Assert.Equal(["abcdefg\n", "0123456\n"], new[] { path, path + ".old" }.Select(File.ReadAllText));

        Directory.Delete(folder, recursive: true);
        // With its folder gone this line cannot land. It is dropped, not kept for later, so the
        // file ends up with "kept" alone.
        writer.Write("lost\n");
        writer.Flush(TimeSpan.FromSeconds(10));
        Directory.CreateDirectory(folder);
        writer.Write("kept\n");
        writer.Flush(TimeSpan.FromSeconds(10));

        Assert.Equal("kept\n", File.ReadAllText(path));
        // The listener hears of changes, not of each write: one call with the failure, then one
        // with null when writing works again. The two good writes at the start told it nothing.
        Assert.Equal(2, heard.Count);
        Assert.Contains("events.log", heard[0]);
        Assert.Null(heard[1]);
    }

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void What_stands_in_a_temporary_files_place_is_set_aside_and_the_write_lands(string place)
    {
        var path = Path.Combine(Folder, "Save");
        // AtomicFile writes to this name first, so an obstacle here would stop a write whose own
        // path is free.
        OddFile.Make(place, path + ".tmp");

        AtomicFile.Write(path, "new", maxBytes: 3);

        Assert.Equal("new", File.ReadAllText(path));
        Assert.False(Path.Exists(path + ".tmp.nowhere"), "the write went where a link led");
        Assert.Single(Directory.GetFileSystemEntries(Folder, "Save.tmp.damaged-*"));
    }

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void What_stands_in_a_files_own_place_is_set_aside_or_replaced_and_never_followed(string place)
    {
        var path = OddFile.Make(place, Path.Combine(Folder, "Save"));

        AtomicFile.Write(path, "new", maxBytes: 3);

        Assert.Equal(FileKind.Regular, BoundedFile.KindOf(path));
        Assert.Equal("new", File.ReadAllText(path));
        Assert.False(Path.Exists(path + ".nowhere"), "the write went where a link led");
        // The other places are links, and a rename onto a link replaces the link itself, so
        // nothing is left to set aside. A pipe, folder or socket is kept under a new name.
        Assert.Equal(place is "pipe" or "folder" or "socket" ? 1 : 0, Directory.GetFileSystemEntries(Folder, "Save.damaged-*").Length);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("endless")]
    [InlineData("loop")]
    [InlineData("dangling")]
    [InlineData("whole")]
    public void What_stands_in_the_place_of_a_folder_of_the_data_folder_is_set_aside_and_the_write_lands(string place)
    {
        // The obstacle has the name of a folder on the way to the file, so it must be moved before
        // the folders below it can be made.
        OddFile.Make(place, Path.Combine(Folder, "quenra"));

        AtomicFile.Write(Path.Combine(Folder, "quenra", "event", "1"), "new", maxBytes: 3);

        Assert.Equal("new", File.ReadAllText(Path.Combine(Folder, "quenra", "event", "1")));
        Assert.Single(Directory.GetFileSystemEntries(Folder, "quenra.damaged-*"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_write_longer_than_its_reader_takes_is_refused_and_the_old_file_kept()
    {
        var path = Path.Combine(Folder, "Save");
        AtomicFile.Write(path, "old", maxBytes: 3);

        var refusal = Assert.Throws<FileTooLongException>(() => AtomicFile.Write(path, "four", maxBytes: 3));

        Assert.Contains("4 bytes, more than the 3", refusal.Message);
        Assert.Equal("old", File.ReadAllText(path));
        // The refusal leaves neither a temporary file nor a damaged copy behind.
        Assert.Equal([path], Directory.GetFileSystemEntries(Folder));
    }

    [Fact]
    public void Each_place_touched_is_told_with_its_full_path()
    {
        var touched = new List<string>();
        // The event is static and would keep this list subscribed after the test, hence the
        // finally. Both method groups have the same target and method, so the removal finds what
        // was added.
        Disk.Touched += touched.Add;
        try
        {
            // Path.Combine leaves the ".." in, so the path told of must have been resolved on the
            // way.
            AtomicFile.Write(Path.Combine(Folder, "a", "..", "Save"), Encoding.UTF8.GetBytes("x"), maxBytes: 1);
            _ = BoundedFile.ReadBytes(Path.Combine(Folder, "Save"), 1);
        }
        finally
        {
            Disk.Touched -= touched.Add;
        }

        Assert.Contains(Path.Combine(Folder, "Save.tmp"), touched);
        // Resolving a full path again changes nothing, so equality proves that the listener was
        // given one.
        Assert.All(touched, path => Assert.Equal(Path.GetFullPath(path), path));
        Assert.Equal(Path.Combine(Folder, "Save"), touched[^1]);
    }
}
