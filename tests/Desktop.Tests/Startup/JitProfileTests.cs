/*
 * Checks which notes AdoptBuildNotes leaves in the data folder, given a program folder and a data
 * folder that are both temporary. The choice goes by the files' last write times, so the tests set
 * those by hand and tell the files apart by their text.
 */
using Pelunor.Desktop.Startup;

namespace Pelunor.Desktop.Tests.Startup;

public sealed class JitProfileTests : IDisposable
{
    private static readonly DateTime Built = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly DirectoryInfo _program = Directory.CreateTempSubdirectory("pelunor-program");
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("pelunor-data");

    public void Dispose()
    {
        _program.Delete(recursive: true);
        _data.Delete(recursive: true);
    }

    /// <summary>
    /// A null age means no notes of its own. At 0 days the two are equally old, and its own are
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(null, "build")]
    [InlineData(-1, "build")]
    [InlineData(0, "own")]
    [InlineData(1, "own")]
    public void A_start_takes_the_builds_notes_unless_its_own_are_as_new(int? ownAgeDays, string expected)
    {
        Write(_program, "build", Built);
        if (ownAgeDays is { } days)
            Write(_data, "own", Built.AddDays(days));

        JitProfile.AdoptBuildNotes(_program.FullName, _data.FullName);

        Assert.Equal(expected, File.ReadAllText(Path.Combine(_data.FullName, JitProfile.FileName)));
    }

    [Fact]
    public void Without_the_builds_notes_the_folder_is_left_as_it_is()
    {
        // Neither folder has been given notes, so there is nothing to copy and the call must not
        // throw.
        JitProfile.AdoptBuildNotes(_program.FullName, _data.FullName);

        Assert.Empty(_data.GetFileSystemInfos());
    }

    private static void Write(DirectoryInfo folder, string text, DateTime writtenAt)
    {
        var path = Path.Combine(folder.FullName, JitProfile.FileName);
        File.WriteAllText(path, text);
        // Set after the text, because writing the file moves its time to now.
        File.SetLastWriteTimeUtc(path, writtenAt);
    }
}
