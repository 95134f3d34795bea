/*
 * Checks how the desktop host answers the game's native calls: features a desktop lacks, web
 * pages, reminders, the analytics log and the cloud copy of a save. A test starts a game, calls
 * Native, lets frames pass where an answer is awaited, and then looks at the answers, at
 * game.Desktop or at the files. The cloud copy lies outside the data folder, in a folder of the
 * same name with -cloud added.
 */
using Pelunor.Desktop.Host;
using Pelunor.Drive;
using Pelunor.Drive.Play;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Json;
using Pelunor.Game;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Game.Screens.Level;
using Pelunor.Headless;

namespace Pelunor.Desktop.Tests.Host;

public sealed class DesktopHostTests
{
    /// <summary>
    /// Looked up at each use and not kept, so it belongs to the client that is current; a game must
    /// be started first.
    /// </summary>
    private static NativeModule Native => Client.Ins.Native;

    [Fact]
    public void What_means_nothing_on_a_desktop_fails_instead_of_leaving_its_caller_waiting()
    {
        using var game = PlatformRig.Start();
        var answers = new List<JObject?>();

        Native.CameraScan(answers.Add);
        Native.SavePhoto(answers.Add, "photo", []);
        Native.FetchAppLinkData(answers.Add);
        Native.CheckGoogleOrder(answers.Add);
        Native.CheckSubscription([], answers.Add);
        Native.ShowBannerAds("", _ => Assert.Fail("A banner was shown."), answers.Add, false);
        game.Frames();

        // Six calls must give six nulls. A call left unanswered would shorten the list, and its
        // callback would still be counted as waiting.
        Assert.Equal(Enumerable.Repeat<JObject?>(null, 6), answers);
        Assert.Equal(0, Native.WaitingCallbacks);
    }

    /// <summary>What a folder holds is for a service, a download or a pack that nobody has here.</summary>
    [Fact]
    public void A_game_without_servers_makes_no_folder_in_its_data_folder()
    {
        using var game = TestGame.Start().StartLevel();
        Assert.True(BoardPlayer.PlayLevel(game));
        game.WaitFor<GameWinBoard>().Restart().Run(30);

        Assert.Empty(Directory.GetDirectories(game.DataFolder));
    }

    [Fact]
    public void Only_web_pages_reach_the_browser()
    {
        using var game = PlatformRig.Start();
        string[] addresses = ["file:///etc/passwd", "/bin/sh", "javascript:go()", "--help", "", "https://example.org/a b"];
        // Paths, other schemes, an option and an empty text are dropped without an exception. The
        // one web address arrives with its space escaped.
        foreach (var address in addresses)
            Native.OpenNativeView(address);
        Assert.Equal(["https://example.org/a%20b"], game.Desktop);
    }

    [Fact]
    public void Reminders_show_on_time_without_frames_until_they_are_cancelled()
    {
        using var game = PlatformRig.Start();
        long In(int hours) => Clock.WallUtcNow.AddHours(hours).ToUnixTimeMilliseconds();
        Native.LocalNotification("Once", "a", In(2), false);
        Native.LocalNotification("Missed", "b", In(-1), false);
        Native.LocalNotification("Daily", "c", In(-1), true);

        // Once falls due after 2 hours. Missed was due an hour ago and is not made up for. Daily,
        // also an hour past, comes next after 23 and 47 hours, hence twice. The 48 hours after the
        // cancelling add nothing.
        game.Time.Advance(TimeSpan.FromHours(48));
        Native.CleanNotification();
        game.Time.Advance(TimeSpan.FromHours(48));

        Assert.Equal(["Once: a", "Daily: c", "Daily: c"], game.Desktop);
    }

    [Fact]
    public void The_analytics_log_keeps_the_newest_events_within_its_limit()
    {
        using var game = PlatformRig.Start();
        for (var level = 1; level <= 20_000; level++)
            StatEvent.Level_Start.Trigger("id", level);

        // The events are written behind the frame.
        var log = Path.Combine(game.DataFolder, AnalyticsLog.FileName);
        // A timeout does not fail here; the check of the last line below does.
        SpinWait.SpinUntil(() => File.Exists(log) && File.ReadLines(log).LastOrDefault()?.Contains(":20000}") == true, TimeSpan.FromSeconds(30));
        var logs = new DirectoryInfo(game.DataFolder).GetFiles(AnalyticsLog.FileName + "*");
        // All files of the log together hold at least one full file and at most two, so old events
        // are dropped but not the whole past at once.
        Assert.InRange(logs.Sum(log => log.Length), AnalyticsLog.MaxFileBytes, 2 * AnalyticsLog.MaxFileBytes);
        Assert.EndsWith(
            """ "event":"Level_Start","params":{"id":20000}}""".Trim(),
            File.ReadLines(Path.Combine(game.DataFolder, AnalyticsLog.FileName)).Last());
    }

    [Fact]
    public void A_cloud_copy_gets_a_later_time_with_every_upload_and_a_download_keeps_the_save_that_it_replaces()
    {
        using var game = PlatformRig.Start();
        var (save, copy) = (Path.Combine(game.DataFolder, "Slot"), Path.Combine(game.DataFolder + "-cloud", "Slot"));
        // Nothing has been uploaded yet, so there is no copy to tell of.
        Assert.Null(Ask(game, Native.CheckCloudArchive, save));

        File.WriteAllText(save, """{"v":1}""");
        var first = Ask(game, Native.UploadCloudArchive, save)!["UpdatedTime"].AsLong();
        Assert.Equal(Clock.WallUtcNow.ToUnixTimeSeconds(), first);
        File.WriteAllText(save, """{"v":2}""");
        // With the clock an hour back, the second upload would seem older than the first. It is
        // stamped one second after the copy it replaces instead, so a later upload has a later
        // time.
        game.MoveClock(TimeSpan.FromHours(-1));
        Assert.Equal(first + 1, Ask(game, Native.UploadCloudArchive, save)!["UpdatedTime"].AsLong());
        Assert.Equal(first + 1, Ask(game, Native.CheckCloudArchive, save)!["UpdatedTime"].AsLong());
        // The upload sets the copy that it replaces aside.
        Assert.Equal("""{"v":1}""", File.ReadAllText(copy + ".previous"));

        File.WriteAllText(save, """{"v":3}""");
        Assert.Equal(first + 1, Ask(game, Native.DownloadCloudArchive, save)!["DownloadTime"].AsLong());
        // The download brings back version 2 and keeps version 3, which was never uploaded, beside
        // the save.
        Assert.Equal(("""{"v":2}""", """{"v":3}"""), (File.ReadAllText(save), File.ReadAllText(save + ".previous")));
    }

    [Fact]
    public void A_missing_cloud_copy_is_answered_as_none_and_is_no_fault()
    {
        using var game = PlatformRig.Start();
        var save = Path.Combine(game.DataFolder, "Slot");
        File.WriteAllText(save, "{}");
        var faults = new List<string>();
        void Note(LogLevel level, string line)
        {
            if (level >= LogLevel.Warning)
                faults.Add(line);
        }

        // Log.Written outlives this test, so the handler is taken off again even when an assertion
        // fails.
        Log.Written += Note;
        try
        {
            Assert.Null(Ask(game, Native.CheckCloudArchive, save));
            Assert.Null(Ask(game, Native.DownloadCloudArchive, save));
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Empty(faults);
        // The download that found nothing has left the save alone.
        Assert.Equal("{}", File.ReadAllText(save));
    }

    [Fact]
    public void A_damaged_save_crosses_the_cloud_in_neither_direction()
    {
        using var game = PlatformRig.Start();
        var (save, copy) = (Path.Combine(game.DataFolder, "Slot"), Path.Combine(game.DataFolder + "-cloud", "Slot"));
        File.WriteAllText(save, "{}");
        Ask(game, Native.UploadCloudArchive, save);

        // The text breaks off before its value, so it is no valid JSON. The upload must answer
        // null and leave the good copy as it was.
        File.WriteAllText(save, """{"v":""");
        Assert.Null(Ask(game, Native.UploadCloudArchive, save));
        Assert.Equal("{}", File.ReadAllText(copy));

        File.WriteAllText(save, "{}");
        // The same the other way: a broken copy may not replace a good save.
        File.WriteAllText(copy, """{"v":""");
        Assert.Null(Ask(game, Native.DownloadCloudArchive, save));
        Assert.Equal("{}", File.ReadAllText(save));
    }

    [Fact]
    public void The_cloud_folder_is_used_after_the_saves_asked_for_before_and_off_the_frame()
    {
        using var game = PlatformRig.Start();
        var copy = Path.Combine(game.DataFolder + "-cloud", SaveFile.Name);
        // Holds the game's own save just before its rename, so the upload is asked for while the
        // new save is not yet in place.
        using (var held = new HeldWrite(WriteStep.Rename, SaveFile.Name))
        {
            Client.Ins.Bag.AcquireItemInfo(ItemType.Gold)!.ChangeAmount(777, isAnim: false);
            held.WaitUntilHeld();
            Native.UploadCloudArchive(SaveFile.FullPath, null);
            // The call has returned although the save is still held, so the frame does not wait
            // for the cloud, and nothing has been copied too early.
            Assert.False(File.Exists(copy));
        }

        // The copy has the changed gold, so the upload took the save that was asked for before it
        // and not an older one.
        Assert.Equal(Client.Ins.ToJson().ToString(), File.ReadAllText(copy));
    }

    private static JObject? Ask(PlatformRig game, Action<string, Action<JObject?>> operation, string file)
    {
        var answers = new List<JObject?>();
        operation(file, answers.Add);
        game.Frames();
        // Single fails both when no answer came within the frames and when more than one did.
        return answers.Single();
    }
}
