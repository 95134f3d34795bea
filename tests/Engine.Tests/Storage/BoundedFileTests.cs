/*
 * Checks that BoundedFile reads a regular file up to a byte limit, refuses whatever else stands in
 * its place without hanging on it, and can move such a thing aside. OddFile.Make puts each odd
 * thing at a path in the test's Folder, and the tests compare the result, the exact message and
 * what is left on disk.
 */
using System.Diagnostics;
using Pelunor.Engine.Storage;

namespace Pelunor.Engine.Tests.Storage;

public sealed class BoundedFileTests : BareRun
{
    /// <summary>
    /// Equal to the length of a whole file, so "whole" lies exactly on the limit and "long", at
    /// 1001 bytes, one past it.
    /// </summary>
    private const int Limit = OddFile.Length;

    public static TheoryData<string, string?> Places => new()
    {
        { "pipe", "is a named pipe, not a file." },
        { "endless", "is a device, not a file." },
        { "folder", "is a folder, not a file." },
        { "long", $"is longer than {Limit} bytes, which no file of its kind is." },
        { "loop", "is a link that leads round in a loop, not a file." },
        { "link", null },
        { "whole", null },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Only_a_regular_file_within_the_limit_is_read_and_nothing_waits(string place, string? problem)
    {
        var path = OddFile.Make(place, Path.Combine(Folder, "file"));
        var watch = Stopwatch.StartNew();

        // The comparison runs inside the recorder, so wrong content also surfaces as an error and
        // fails the rows that expect none.
        var error = Record.Exception(() => Assert.Equal(new byte[Limit], BoundedFile.ReadBytes(path, Limit)));

        // Opening a pipe that has no writer blocks, and a read of the endless device has no end,
        // so a quick return shows that neither was attempted.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(1), $"took {watch.Elapsed}");
        Assert.Equal(problem == null ? null : $"{path} {problem}", error?.Message);
        Assert.Equal(problem == null, error == null || error is not UnreadableFileException);
        Assert.True(Path.Exists(path) || File.ResolveLinkTarget(path, false) != null);
    }

    [Fact]
    public void A_missing_file_is_none_and_a_bom_is_not_text()
    {
        // The folder is missing as well, and that too counts as no file rather than as a failure.
        Assert.Null(BoundedFile.ReadText(Path.Combine(Folder, "missing", "file"), Limit));
        Assert.Equal(FileKind.Missing, BoundedFile.KindOf(Path.Combine(Folder, "missing")));

        File.WriteAllBytes(Path.Combine(Folder, "text"), [0xEF, 0xBB, 0xBF, (byte)'a']);
        Assert.Equal("a", BoundedFile.ReadText(Path.Combine(Folder, "text"), Limit));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("endless")]
    [InlineData("folder")]
    [InlineData("long")]
    [InlineData("loop")]
    public void What_is_set_aside_keeps_even_a_link_as_it_is(string place)
    {
        var path = OddFile.Make(place, Path.Combine(Folder, "file"));
        var target = File.ResolveLinkTarget(path, false)?.FullName;

        var kept = BoundedFile.SetAside(path, "it is odd");

        Assert.False(Path.Exists(path));
        Assert.NotNull(kept);
        // The link must be moved, not what it leads to. The looping link is relative, so it
        // resolves to the same full path as before as long as it stays in the same folder.
        Assert.Equal(target, File.ResolveLinkTarget(Path.Combine(Folder, kept), false)?.FullName);
        Assert.Empty(Errors);
    }
}
