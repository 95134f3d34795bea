/*
 * Runs a whole headless game whose disk refuses writes, then checks what the player is told and
 * what is left on disk. Each test installs the static hook AtomicFile.BeforeStep, which throws at
 * a chosen step of a write and compares file names so that other files still land. The screen is
 * read through Sight, the save through GoldOnDisk or the file itself, and game.Crash comes last to
 * check what survives.
 */
using Pelunor.Drive;
using Pelunor.Engine;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Level;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Modules;

public sealed class FailingDiskTests
{
    /// <summary>What the system says of a full disk.</summary>
    private const int NoSpace = 28;

    private const string SavedLine = "[Save Data]";

    /// <summary>
    /// Matches just the start of the failure notice, because the first test throws an error without
    /// the disk-full code and so can't count on the wording of IsToldOfFullDisk.
    /// </summary>
    private static bool IsTold => Sight.Texts().Any(text => text.Contains("Could not save"));

    private static bool IsToldOfFullDisk => Shows("Could not save your progress: the disk is full");

    private static bool IsToldSaved => Shows("Your progress is saved again");

    [Theory]
    [InlineData(WriteStep.Create)]
    [InlineData(WriteStep.Write)]
    [InlineData(WriteStep.Flush)]
    [InlineData(WriteStep.Rename)]
    public void A_failed_write_leaves_the_old_save_whole_tells_the_player_once_and_is_tried_again(WriteStep failing)
    {
        using var game = TestGame.Start(gold: 1);
        var old = File.ReadAllText(SaveFile.FullPath);
        game.ExpectError("Disk full");
        game.Lines.Clear();
        AtomicFile.BeforeStep = (step, path) =>
        {
            if (step == failing && Path.GetFileName(path) == SaveFile.Name)
                throw new IOException("Disk full");
        };

        game.Gold = 2;
        // The notice has to come and go before the second change, or a repeated notice could not
        // be told from the first.
        game.WaitUntil(() => IsTold).WaitUntil(() => !IsTold);
        game.Gold = 3;
        game.Run(0.5f);

        Assert.False(IsTold);
        Assert.Equal(old, File.ReadAllText(SaveFile.FullPath));
        Assert.DoesNotContain(SavedLine, game.Lines);

        // With the hook gone the next save goes through, and it carries 3, the amount set while
        // writes were failing.
        AtomicFile.BeforeStep = null;
        Client.Ins.Save();
        game.Frames();
        Assert.Contains(SavedLine, game.Lines);
        Assert.Equal(3, game.Crash().Gold);
    }

    [Theory]
    [InlineData(WriteStep.Create)]
    [InlineData(WriteStep.Flush)]
    public void A_save_that_a_full_disk_refused_is_written_by_itself_once_there_is_room_and_the_player_hears_both(
        WriteStep failing)
    {
        using var game = TestGame.Start(gold: 1);
        game.ExpectError("No space left");
        var isFull = true;
        AtomicFile.BeforeStep = (step, path) =>
        {
            // The second argument becomes the exception's HResult. The flag lets the test free the
            // disk later without touching the hook.
            if (isFull && step == failing && Path.GetFileName(path) == SaveFile.Name)
                throw new IOException("No space left on device", NoSpace);
        };

        game.Gold = 2;
        // Twenty more seconds leave time for further attempts, which must not harm the old save of
        // 1 gold.
        game.WaitUntil(() => IsToldOfFullDisk).Run(20);
        Assert.Equal(1, GoldOnDisk);
        Assert.False(IsToldSaved);

        // Nothing here calls Save, so the 2 has to reach the disk through the game's own retry.
        isFull = false;
        game.WaitUntil(() => IsToldSaved);
        Assert.Equal(2, GoldOnDisk);
        Assert.Equal(2, game.Crash().Gold);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_setting_that_a_full_disk_refused_holds_at_once_lands_by_itself_and_the_player_hears_once_of_each(
        bool saveFailsToo)
    {
        using var game = TestGame.Start(gold: 1).Run(1);
        if (saveFailsToo)
            game.ExpectError("No space left");
        string[] refused = saveFailsToo ? [Preferences.FileName, SaveFile.Name] : [Preferences.FileName];
        var isFull = true;
        AtomicFile.BeforeStep = (step, path) =>
        {
            if (isFull && step == WriteStep.Create && refused.Contains(Path.GetFileName(path)))
                throw new IOException("No space left on device", NoSpace);
        };
        GameOptionDialog.Show(isInGame: false);

        game.Run(1).Click("Music");
        // The default of 1 passed to GetFloat differs from the expected 0, so a setting that was
        // lost would show.
        Assert.Equal((0, 0), (AudioManager.Ins!.MusicPlayer.Vol, Preferences.GetFloat("MusicVol", 1)));
        // One notice is due even when both the settings and the save are refused.
        Assert.Equal((1, 0), Sightings(game, 12));
        Assert.False(IsMusicOffOnDisk);

        isFull = false;
        Assert.Equal((0, 1), Sightings(game, 6));
        Assert.True(IsMusicOffOnDisk);
        game.Crash();
        Assert.Equal(0, Preferences.GetFloat("MusicVol", 1));
    }

    /// <summary>
    /// The space after the 0 keeps a value such as 0.5 from matching.
    /// </summary>
    private static bool IsMusicOffOnDisk =>
        File.ReadAllLines(Path.Combine(Runtime.DataFolder, Preferences.FileName)).Any(line => line.StartsWith("MusicVol 0 "));

    /// <summary>How many times the player was told, over these seconds, that progress can't be saved and that it is again.</summary>
    private static (int Failed, int Saved) Sightings(TestGame game, float seconds)
    {
        // Counts the frames where a notice appears after one without it: hidden, shown, shown,
        // hidden, shown makes 2.
        var (failed, saved, wasFailed, wasSaved) = (0, 0, false, false);
        for (var waited = 0f; waited < seconds; waited += game.FrameSeconds)
        {
            game.Frames();
            var (isFailed, isSaved) = (IsToldOfFullDisk, IsToldSaved);
            failed += isFailed && !wasFailed ? 1 : 0;
            saved += isSaved && !wasSaved ? 1 : 0;
            (wasFailed, wasSaved) = (isFailed, isSaved);
        }

        return (failed, saved);
    }

    private static int GoldOnDisk
    {
        get
        {
            // Saves are written by a worker, so reading before Await could return the previous
            // file.
            FileWorker.Await();
            var gold = Client.Ins.Bag.AcquireItemInfo(ItemType.Gold)!.Data.ID;
            return JObject.Parse(File.ReadAllText(SaveFile.FullPath))!["ModBag"][gold]["Amount"].AsInt();
        }
    }

    /// <summary>Whether a text on screen holds these words, however its lines are broken.</summary>
    private static bool Shows(string words) => Sight.Texts().Any(text => Squeezed(text).Contains(Squeezed(words)));

    /// <summary>
    /// A line break inside the notice would defeat Contains: "disk is" and "full" on two lines
    /// become "diskisfull", and so do the words sought.
    /// </summary>
    private static string Squeezed(string text) => string.Concat(text.Where(letter => !char.IsWhiteSpace(letter)));
}
