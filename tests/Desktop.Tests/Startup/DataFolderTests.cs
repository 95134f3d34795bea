using Pelunor.Desktop.Startup;
using Pelunor.Engine.Tests.Storage;

namespace Pelunor.Desktop.Tests.Startup;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("pelunor").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Theory]
    [InlineData("", "whole", "is a file, not a folder.")]
    [InlineData("", "pipe", "is a pipe or a device, not a folder.")]
    [InlineData(DataFolder.LockName, "folder", "can't be used: its pelunor.lock is a folder, not a file.")]
    [InlineData(DataFolder.LockName, "pipe", "can't be used: its pelunor.lock is a named pipe, not a file.")]
    [InlineData(DataFolder.LockName, "endless", "can't be used: its pelunor.lock is a device, not a file.")]
    [InlineData("pelunor.probe", "folder", "can't be used: its pelunor.probe is a folder, not a file.")]
    public void What_is_in_the_place_of_the_folder_or_its_lock_is_named_and_left_as_it_is(string name, string place, string problem)
    {
        var data = Path.Combine(_home, "data");
        var path = OddFile.Make(place, Path.Combine(data, name));
        var before = Directory.GetFileSystemEntries(_home, "*", SearchOption.AllDirectories);

        var refusal = Assert.Throws<StartupException>(() => DataFolder.Claim(data));

        Assert.Equal($"The data folder {data} {problem}", refusal.Message);
        Assert.Equal(before, Directory.GetFileSystemEntries(_home, "*", SearchOption.AllDirectories));
        Assert.True(Path.Exists(path) || new FileInfo(path).LinkTarget != null);
    }

    [Fact]
    public void A_link_to_a_lock_file_is_a_lock_file()
    {
        var data = Path.Combine(_home, "data");
        OddFile.Make("link", Path.Combine(data, DataFolder.LockName));

        using (DataFolder.Claim(data))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Claim(data)).Message);
    }
}
