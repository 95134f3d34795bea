/*
 * Checks when the content of a save is fixed and when it reaches the disk, by stopping or slowing
 * single steps of a write with HeldWrite. The tests work on one number: 12 is the level on the
 * disk beforehand and 13 the change being saved. What counts afterwards is read either from the
 * file itself or from a game started again on the same data folder.
 */
using Pelunor.Engine.Storage;
using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;
using Pelunor.Game.Modules.Saving;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Modules;

/// <summary>The save is taken in the frame and written on the file worker.</summary>
public sealed class SaveWritingTests : ModuleTest
{
    private const string Level12 = """{"ModGame":{"CurrentLevel":12}}""";

    /// <summary>Longer than anything that the test does meanwhile.</summary>
    private static readonly TimeSpan SlowDisk = TimeSpan.FromMilliseconds(400);

    private int LevelOnDisk => JObject.Parse(File.ReadAllText(SavePath))!["ModGame"]["CurrentLevel"].AsInt();

    [Fact]
    public void A_save_holds_what_there_was_when_it_was_asked_for()
    {
        Start(Level12);
        // The held write belongs to another file, "Before", queued ahead of the save. The save is
        // therefore asked for at 13 but can be written only after the level is already 14, and
        // finding 13 shows that its content was taken at the call.
        using var held = new HeldWrite(WriteStep.Create, "Before");
        CacheFile.SaveBehind("Before", () => []);
        held.WaitUntilHeld();

        Progress.CurrentLevel = 13;
        Client.Ins.SaveData();
        Progress.CurrentLevel = 14;
        held.Release();

        Assert.Equal(13, Saved["ModGame"]["CurrentLevel"].AsInt());
    }

    [Theory]
    [InlineData(WriteStep.Create)]
    [InlineData(WriteStep.Write)]
    [InlineData(WriteStep.Flush)]
    [InlineData(WriteStep.Rename)]
    public void The_frame_does_not_wait_for_the_disk_and_a_quit_does(WriteStep slow)
    {
        Start(Level12);
        using var held = new HeldWrite(slow, SaveFile.Name) { Holds = SlowDisk };

        Progress.CurrentLevel = 13;
        Client.Ins.Save();
        // Reading 12 here depends on the slowed step still being under way, so nothing lengthy may
        // come between the save and this line.
        Assert.Equal(12, LevelOnDisk);
        Run.Quit();

        Assert.Equal(13, LevelOnDisk);
    }

    [Theory]
    [InlineData(WriteStep.Create, 12)]
    [InlineData(WriteStep.Write, 12)]
    [InlineData(WriteStep.Flush, 12)]
    [InlineData(WriteStep.Rename, 12)]
    [InlineData(null, 13)]
    public void A_kill_at_any_moment_of_a_write_leaves_a_save_that_loads_all_old_or_all_new(WriteStep? killed, int level)
    {
        Start(Level12);
        var left = Directory.CreateTempSubdirectory("pelunor-killed-");
        // A null step holds nothing, so the write runs to its end and the row expects 13.
        using var held = killed is { } step ? new HeldWrite(step, SaveFile.Name) : null;

        Progress.CurrentLevel = 13;
        Client.Ins.Save();
        if (held == null)
            FileWorker.Await();
        else
            held.WaitUntilHeld();
        // Copied while the write stands still, the folder is what a process killed at that step
        // would leave. The running game is then released and quit before the copy takes the place
        // of its folder.
        Copy(Run.DataFolder, left.FullName);
        held?.Release();

        Run.Quit();
        Directory.Delete(Run.DataFolder, recursive: true);
        Copy(left.FullName, Run.DataFolder);
        left.Delete(recursive: true);
        Restart();

        // The level alone would not show that the load also raised a notice or set a damaged file
        // aside.
        Assert.Equal((level, null), (Progress.CurrentLevel, Client.Ins.SaveNotice));
        Assert.Empty(Directory.GetFiles(Run.DataFolder, "*.damaged-*"));
    }

    [Fact]
    public void A_new_player_is_on_the_disk_as_soon_as_the_game_is_ready()
    {
        Start();

        Assert.Equal(1, Saved["ModGame"]["CurrentLevel"].AsInt());
    }

    [Fact]
    public void A_restart_reads_the_save_that_was_still_being_written()
    {
        Start(Level12);
        Run.WaitsForWrites = false;
        using var held = new HeldWrite(WriteStep.Flush, SaveFile.Name) { Holds = SlowDisk };

        Progress.CurrentLevel = 13;
        Client.Ins.Save();
        // Nothing waits between the save and the restart, so the flush is still being slowed when
        // the new start begins.
        Client.Ins.RestartGame();
        Run.WaitUntil(() => Client.IsInited, "the restart");

        Assert.Equal(13, Progress.CurrentLevel);
    }

    /// <summary>
    /// Keeps the paths below the folder. File.Copy throws if the target file exists, which is why
    /// the data folder is deleted before the copy goes back.
    /// </summary>
    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
