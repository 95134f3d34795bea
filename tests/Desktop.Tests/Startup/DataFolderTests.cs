/*
 * Runs DataFolder.Claim against real folders and checks who may hold a data folder and what the
 * refusal says. Each test works in a temporary home of its own, which Dispose deletes with
 * whatever the test left there. Some tests put an odd thing in the way, or ask for a path at the
 * edge of a limit, and expect a StartupException before anything on disk has changed. Others
 * delete the folder while it is claimed, then look at who holds it afterwards. A second Claim
 * serves as the probe for a held lock, since it fails with "already running".
 */
using Pelunor.Desktop.Startup;
using Pelunor.Engine;
using Pelunor.Engine.Storage;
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
    [InlineData(DataFolder.LockName, "socket", "can't be used: its pelunor.lock is a socket, not a file.")]
    [InlineData(DataFolder.LockName, "loop", "can't be used: its pelunor.lock is a link that leads round in a loop, not a file.")]
    [InlineData(DataFolder.LockName, "dangling", "can't be used: its pelunor.lock is a link to ")]
    [InlineData(DataFolder.LockName, "unmounted", "can't be used: its pelunor.lock is a link to /media/pelunor-unmounted/pelunor.lock, where")]
    [InlineData("pelunor.probe", "folder", "can't be used: its pelunor.probe is a folder, not a file.")]
    public void What_is_in_the_place_of_the_folder_or_its_lock_is_named_and_left_as_it_is(string name, string place, string problem)
    {
        var data = Path.Combine(_home, "data");
        var path = OddFile.Make(place, Path.Combine(data, name));
        // Taken after the odd thing is made and before the claim, so that the comparison below
        // catches a file that the refused claim added or removed.
        var before = Directory.GetFileSystemEntries(_home, "*", SearchOption.AllDirectories);

        var refusal = Assert.Throws<StartupException>(() => DataFolder.Claim(data));

        // Only the start is compared, because the reason for a link goes on with its target and
        // more.
        Assert.StartsWith($"The data folder {data} {problem}", refusal.Message);
        Assert.Equal(before, Directory.GetFileSystemEntries(_home, "*", SearchOption.AllDirectories));
        // LinkTarget is read from the link itself, so a link that leads nowhere or round in a loop
        // still counts as being there.
        Assert.True(Path.Exists(path) || new FileInfo(path).LinkTarget != null);
    }

    [Fact]
    public void A_link_to_a_lock_file_is_a_lock_file()
    {
        var data = Path.Combine(_home, "data");
        OddFile.Make("link", Path.Combine(data, DataFolder.LockName));

        // The first claim must still be held when the second is tried; its refusal shows that the
        // lock works through the link.
        using (DataFolder.Claim(data))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Claim(data)).Message);
    }

    [Fact]
    public void A_folder_deleted_under_the_game_is_made_and_locked_again_by_its_next_write()
    {
        var data = Path.Combine(_home, "data");
        using var folder = DataFolder.Claim(data);
        // The runtime gets Hold so that a write can take the folder back. The test itself calls
        // neither Hold nor Claim between the deletion and the write.
        Runtime.Start(new RuntimeOptions(data) { HoldDataFolder = folder.Hold });
        Directory.Delete(data, recursive: true);

        // The text is exactly the two bytes allowed, so the size limit doesn't get in the way.
        AtomicFile.Write(Path.Combine(data, "SaveData"), "{}", maxBytes: 2);

        Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Claim(data)).Message);
        // Releases the lock that the write took again, which the claim on the next line proves.
        // The using disposes the folder a second time at the end, so Dispose has to bear being
        // called twice.
        folder.Dispose();
        DataFolder.Claim(data).Dispose();
    }

    [Fact]
    public void A_folder_that_another_game_took_once_it_was_deleted_is_not_written()
    {
        var data = Path.Combine(_home, "data");
        using var folder = DataFolder.Claim(data);
        Directory.Delete(data, recursive: true);
        // Claimed between the deletion and Hold: the path is the same, but the lock in it now
        // belongs to the other claim.
        using var other = DataFolder.Claim(data);

        var refusal = Assert.Throws<IOException>(folder.Hold);

        Assert.Equal($"The data folder {data} was deleted while the game ran, and another game holds it now.", refusal.Message);
    }

    /// <summary>The README's limits: 3839 bytes and names of 255, and 6 fewer when the cloud folder goes beside it.</summary>
    [Theory]
    [InlineData(255, 0, false, null)]
    [InlineData(249, 0, true, null)]
    [InlineData(250, 0, true, "The path of the cloud folder beside the data folder has a name longer than 255 bytes")]
    [InlineData(256, 0, false, "The path of the data folder has a name longer than 255 bytes")]
    [InlineData(200, 3839, false, null)]
    [InlineData(200, 3833, true, null)]
    [InlineData(200, 3834, true, "The path of the cloud folder beside the data folder is longer than a folder's path can be")]
    [InlineData(200, 3840, false, "The path of the data folder is longer than a folder's path can be")]
    public void A_data_folder_is_held_to_the_limits_that_the_readme_gives(int lastName, int bytes, bool isCloudBeside, string? refusal)
    {
        // For 3839 bytes with a last name of 200, PathOf(3639) gives 3638 characters, and
        // Path.Combine adds the separator and the 200. For 0 bytes the argument is negative and
        // the folder goes straight into the home.
        var data = Path.Combine(PathOf(bytes - lastName), new string('d', lastName));

        var error = Record.Exception(() => DataFolder.Claim(data, isCloudBeside).Dispose());

        Assert.Equal(bytes == 0 ? data.Length : bytes, data.Length);
        // When a refusal is expected and none comes, the condition is null, which Assert.True
        // counts as a failure.
        Assert.True(refusal == null ? error == null : error?.Message.StartsWith(refusal, StringComparison.Ordinal), error?.Message);
        // A refused path must not have been created either, not even in part at its last folder.
        Assert.Equal(refusal == null, Directory.Exists(data));
    }

    /// <summary>A folder in the test's home whose path, with the separator after it, is that long; the home alone for 0.</summary>
    private string PathOf(int bytes)
    {
        var path = _home;
        // What is left leaves out the separator that the caller adds, and each segment counts its
        // own. With 202 left, a full 201 would strand a single byte, so the steps are 200 and then
        // 2.
        for (var left = bytes - path.Length - 1; left > 0;)
        {
            // A name of one byte and its separator is the shortest step, so a single byte is never left over.
            var segment = left - MaxSegment == 1 ? MaxSegment - 1 : Math.Min(MaxSegment, left);
            path += "/" + new string('p', segment - 1);
            left -= segment;
        }

        return path;
    }

    /// <summary>
    /// A separator and a name of 200 bytes, well under the limit of 255, so that the folders on the
    /// way can't cause a refusal meant for the last name or the whole length.
    /// </summary>
    private const int MaxSegment = 201;
}
