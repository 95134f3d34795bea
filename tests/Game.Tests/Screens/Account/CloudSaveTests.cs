/*
 * Tests the upload and download of a save through a cloud folder on disk, with a headless game
 * driven by clicks and key presses. A test starts a game with Device, mostly signs in, then breaks
 * or swaps something (the cloud copy, the writes of the save, the host) and compares the files,
 * the messages and the flags of the running client. Client.Ins, AtomicFile.BeforeStep and
 * NativeModule.Host are static, so one game runs at a time and a device is disposed before the
 * next one starts. Many results are read after Crash(), to check what outlives the running client.
 */
using Pelunor.Desktop.Host;
using Pelunor.Drive;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Storage;
using Pelunor.Engine.Web;
using Pelunor.Framework.Json;
using Pelunor.Framework.Localization;
using Pelunor.Framework.Storage;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Game.Screens.Account;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Common.Widgets;
using Pelunor.Game.Screens.Home;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Account;

/// <summary>Two devices, each with its own data folder, share one cloud folder.</summary>
public sealed class CloudSaveTests : IDisposable
{
    /// <summary>
    /// Fresh for each test case, because xUnit builds a new instance of the class for each one;
    /// devices of different cases never meet.
    /// </summary>
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("pelunor-");

    private string CloudCopy => Path.Combine(_root.FullName, "cloud", SaveFile.Name);

    /// <summary>
    /// Reads whichever client runs at that moment. Tuple items are evaluated from left to right, so
    /// Flags placed after game.Crash() gives the state after the crash.
    /// </summary>
    private static (bool Auto, bool Success) Flags => (Client.Ins.Player.IsAutoUpload, Client.Ins.Player.IsUpLoadSuccess);

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void The_first_upload_is_rewarded_once_however_often_it_is_clicked()
    {
        using var game = Device("desk", level: 3, gold: 10);
        game.Click("CloudSave").Run(1);
        // The point is taken once, before the first click, so the later clicks land there whatever
        // the first one has done to the button.
        var button = Sight.Named("Connect").Single().WorldRect.Center;

        for (var click = 0; click < 3; click++)
            game.ClickAt(button);
        game.WaitWhile<FaceBookSignDialog>();

        // 10 gold plus a single reward of 300 gives 310; a reward for each of the three clicks
        // would give 910. The second upload below must add nothing either.
        Assert.Equal((310, (true, true), 3), (game.Crash().Gold, Flags, LevelIn(CloudCopy)));
        game.Click("CloudSave").Click("Upload").WaitWhile<CloudSaveDialog>();
        Assert.Equal(310, game.Gold);
    }

    /// <summary>
    /// The ways an upload can start; Upload turns each into steps and waits for its end.
    /// </summary>
    public enum Way
    {
        SignIn,
        Dialog,
        Settings,
        Quietly,
    }

    /// <summary>
    /// The flags are those expected right after the failure: a failed quiet upload leaves both as
    /// they were, one from the settings clears only the success, and one from the dialog clears
    /// both. After a failed sign-in both are off.
    /// </summary>
    [Theory]
    [InlineData(Way.SignIn, false, false)]
    [InlineData(Way.Dialog, false, false)]
    [InlineData(Way.Settings, true, false)]
    [InlineData(Way.Quietly, true, true)]
    public void An_upload_fails_while_the_save_can_not_be_written_and_then_sends_what_the_player_sees(
        Way way, bool isAuto, bool isSuccess)
    {
        using var game = Device("desk", level: 3, gold: 10);
        if (way != Way.SignIn)
            SignIn(game).WaitWhile<FaceBookSignDialog>();
        // Null for SignIn, where nothing has been uploaded yet. The other ways start from the copy
        // that their sign-in made, and the failed upload must leave it byte for byte readable as
        // before.
        var copy = File.Exists(CloudCopy) ? File.ReadAllText(CloudCopy) : null;
        FailSaves(game, () => true);
        // Makes the game differ from the last copy, so that the final check can tell a new upload
        // from the old one.
        game.Gold += 5;

        Upload(game, way);

        Assert.Equal((copy, (isAuto, isSuccess)), (File.Exists(CloudCopy) ? File.ReadAllText(CloudCopy) : null, Flags));
        if (way != Way.Quietly)
            Onlooker.Reads(LString.UI_FACEBOOK_UPLOAD_FAIL.ToLocalized());
        var seen = game.Gold;
        AtomicFile.BeforeStep = null;
        game.Click("CloudSave").Click("Upload").WaitWhile<CloudSaveDialog>();
        // The copy is compared with the gold seen before the retry, and the crashed game with the
        // gold after it. The two can differ, as a first upload's reward is added after the copy is
        // written: the next test finds 10 in the copy and 310 in the game.
        Assert.Equal((seen, game.Gold), (GoldIn(CloudCopy), game.Crash().Gold));
    }

    [Fact]
    public void The_first_uploads_gold_stays_only_once_a_save_holds_it()
    {
        using var game = Device("desk", level: 3, gold: 10);
        // Saves work until the cloud copy exists, so the upload itself succeeds and the first
        // write to fail is one that comes after it, when the reward is due.
        FailSaves(game, () => File.Exists(CloudCopy));

        SignIn(game).WaitWhile<FaceBookSignDialog>();

        Onlooker.Reads(SaveTexts.WriteFailed.ToLocalized("The disk is full"));
        // The reward is taken back with the failed save and IsGetCoin stays false, which leaves it
        // open for the retry: 10 + 300 = 310 below.
        Assert.Equal((10, false, 10), (game.Gold, Client.Ins.Player.IsGetCoin, GoldIn(CloudCopy)));
        AtomicFile.BeforeStep = null;
        game.Click("CloudSave").Click("Upload").WaitWhile<CloudSaveDialog>();
        Assert.Equal(310, game.Crash().Gold);
    }

    [Fact]
    public void A_download_survives_saves_made_meanwhile_and_keeps_the_replaced_save()
    {
        Publish("desk", level: 4);
        using var game = Device("laptop", level: 2, gold: 77);
        SignIn(game).WaitFor<CloudSyncDialog>().Run(1);
        Assert.Equal(4, LevelIn(CloudCopy));
        // Kept to save the old client on purpose, and to notice when a new one takes its place.
        var replaced = Client.Ins;

        // A save in the frame between the host's writing and its answer, and in every one after it.
        CloudChoiceDialog.OnDownloadClick();
        replaced.Save();
        // The delegate is bound to the old client, so it goes on saving level 2 even after
        // Client.Ins has changed. Any such write that reached the save would undo the downloaded
        // level 4.
        game.FrameEnded += replaced.Save;
        game.WaitUntil(() => Client.IsInited && Client.Ins != replaced);

        Onlooker.Reads(LString.UI_FACEBOOK_DOWNLOAD_SUCCESS.ToLocalized());
        Assert.Equal(2, LevelIn(SaveFile.FullPath + ".backup"));
        // The crash comes first in the tuple, so the level, the flags and IsGetCoin belong to the
        // downloaded save as it was stored.
        Assert.Equal((4, (true, true), true), (game.Crash().Level, Flags, Client.Ins.Player.IsGetCoin));
        Assert.Equal(2, LevelIn(SaveFile.FullPath + ".previous"));
    }

    /// <summary>
    /// Null stands for a copy that is gone. The others are cut short, empty, of a wrong type in one
    /// field, of a wrong type in a whole module, and complete JSON with a room that is refused. The
    /// last also turns the music off, which the volume check below would notice if a refused copy
    /// were applied in part.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{"ModGame":{"CurrentLevel":9""")]
    [InlineData("{}")]
    [InlineData("""{"ModGame":{"CurrentLevel":"soon"}}""")]
    [InlineData("""{"ModGame":{"CurrentLevel":9},"ModBag":[]}""")]
    [InlineData("""{"ModGame":{"CurrentLevel":9,"IsMusicOn":false},"RoomData":{"CurrentRoomID":0}}""")]
    public void A_copy_that_is_not_a_readable_save_is_reported_and_changes_nothing(string? copy)
    {
        using var game = Device("desk", level: 3, gold: 10);
        SignIn(game).WaitWhile<FaceBookSignDialog>();
        var (client, lastUpload) = (Client.Ins, Client.Ins.Player.LastUploadTime);
        // The dialog opens while the copy is still good, so Download is on offer when the copy is
        // spoilt.
        game.Click("CloudSave").Run(1);
        File.Delete(CloudCopy);
        if (copy != null)
            File.WriteAllText(CloudCopy, copy);

        game.Click("Download").Run(0.5f);

        Onlooker.Reads(LString.UI_FACEBOOK_DOWNLOAD_FAIL.ToLocalized());
        Assert.NotNull(Sight.Find<CloudSaveDialog>());
        Assert.Equal((client, lastUpload, 1f), (Client.Ins, client.Player.LastUploadTime, AudioManager.Ins!.MusicPlayer.Vol));
        Assert.Equal(3, LevelIn(SaveFile.FullPath));
        game.Gold = 555;
        // The old client must still be able to save: 555 gold outlives the crash. The flags that
        // sign-in had set are both off after the failed download.
        Assert.Equal((3, 555, (false, false)), (game.Crash().Level, game.Gold, Flags));
    }

    [Fact]
    public void Without_a_cloud_copy_only_the_upload_is_offered_even_when_the_copy_goes_while_the_dialog_is_open()
    {
        using var game = Device("desk", level: 3);
        SignIn(game).WaitWhile<FaceBookSignDialog>();
        game.Click("CloudSave").Run(1);
        Assert.True(Sight.Has("Download"));

        File.Delete(CloudCopy);
        // The failed download makes the open dialog look again: the button goes and the message
        // changes without reopening it.
        game.Click("Download").Run(0.5f);

        Onlooker.Reads(LString.UI_FACEBOOK_DOWNLOAD_FAIL.ToLocalized());
        Assert.False(Sight.Has("Download"));
        Onlooker.Reads(AccountTexts.NoCloudCopy.ToLocalized());
        game.Press(Key.Escape).WaitWhile<CloudSaveDialog>().Click("CloudSave").Run(1);
        Assert.Equal((false, true), (Sight.Has("Download"), Sight.Has("Upload")));
    }

    /// <summary>
    /// True puts a file where the cloud folder should be; false puts a folder where the copy should
    /// be. File.Exists answers false in both cases, so that check alone would report them as no
    /// copy.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cloud_copy_that_can_not_be_read_is_told_from_none_and_is_not_offered(bool isFolderAFile)
    {
        using var game = Device("desk", level: 3);
        SignIn(game).WaitWhile<FaceBookSignDialog>();
        // The file has to go first, as CreateDirectory throws when a file already has that name.
        File.Delete(CloudCopy);
        if (isFolderAFile)
        {
            Directory.Delete(Path.GetDirectoryName(CloudCopy)!, recursive: true);
            File.WriteAllText(Path.GetDirectoryName(CloudCopy)!, "");
        }
        else
        {
            Directory.CreateDirectory(CloudCopy);
        }

        game.Click("CloudSave").Run(1);

        Onlooker.Reads(AccountTexts.UnreadableCloud.ToLocalized());
        Assert.DoesNotContain(AccountTexts.NoCloudCopy.ToLocalized(), Sight.Texts());
        Assert.False(Sight.Has("Download"));
        game.Click("Upload").WaitWhile<CloudSaveDialog>();
        Onlooker.Reads(LString.UI_FACEBOOK_UPLOAD_FAIL.ToLocalized());
    }

    [Fact]
    public void Nothing_is_downloaded_when_the_save_can_not_be_backed_up_first()
    {
        Publish("desk", level: 4);
        using var game = Device("laptop", level: 2);
        SignIn(game).WaitFor<CloudSyncDialog>();
        game.ExpectError("The disk is full");
        // Fails only the writing of the backup. FailSaves would not do here, since it matches the
        // path of the save itself.
        AtomicFile.BeforeStep = (_, path) =>
        {
            if (path.EndsWith(SaveFile.BackupName))
                throw new IOException("The disk is full");
        };

        game.Click("Download").Run(0.5f);

        Onlooker.Reads(LString.UI_FACEBOOK_DOWNLOAD_FAIL.ToLocalized());
        Assert.Equal(2, game.Crash().Level);
    }

    [Fact]
    public void A_player_who_gives_up_on_a_slow_download_keeps_what_they_win_afterwards()
    {
        Publish("desk", level: 4);
        using var game = Device("laptop", level: 2);
        SignIn(game).WaitFor<CloudSyncDialog>().Run(1);
        // The real host is set aside to give the late answer further down, while SlowHost leaves
        // the request open.
        var (host, slow) = (NativeModule.Host!, new SlowHost());
        NativeModule.Host = slow;

        // Eleven seconds, because the wait overlay can be left only after ten.
        game.Click("Download").Run(11).Press(Key.Escape).WaitWhile<WaitingDialog>();
        game.Gold = 555;
        FileWorker.Await();
        // Shows that 555 is on disk before the late answer comes, so a loss after it could only be
        // due to that answer.
        Assert.Contains("\"Amount\":555", File.ReadAllText(SaveFile.FullPath));
        // Replays the recorded request with its own arguments, as if the host had answered after
        // the player gave up.
        host.Call(HostOperation.DownloadCloudArchive, slow.Download);

        Assert.Equal((2, 555), (game.Run(0.2f).Crash().Level, game.Gold));
    }

    [Fact]
    public void When_both_have_played_nothing_is_uploaded_until_the_player_chooses()
    {
        Publish("desk", level: 3);
        // The block disposes the laptop before the desk starts. Its upload replaces level 3 in the
        // cloud with 5.
        using (var laptop = Device("laptop", level: 5))
            SignIn(laptop).WaitFor<CloudSyncDialog>().Click("Upload").WaitWhile<CloudSyncDialog>();

        using var desk = Device("desk", level: 4);
        // The desk comes back to a copy that it did not make, so both flags are off and its level
        // 4 is not sent by itself.
        Assert.Equal(((false, false), 5), (Flags, LevelIn(CloudCopy)));

        Client.Ins.Player.OnUpdateArchive(CloudSyncDialog.Show);
        // Closing the dialog is no choice: the quiet upload that follows must leave level 5 in the
        // cloud.
        desk.WaitFor<CloudSyncDialog>().Run(1).Press(Key.Escape).WaitWhile<CloudSyncDialog>();
        Client.Ins.Player.AutoCloudSave();
        desk.Run(0.2f);
        Assert.Equal(5, LevelIn(CloudCopy));

        Client.Ins.Player.OnUpdateArchive(CloudSyncDialog.Show);
        desk.Click("Upload").WaitWhile<CloudSyncDialog>();
        // The choice counts, not the progress: level 4 replaces the higher level 5, and automatic
        // upload is on again.
        Assert.Equal(((true, true), 4), (Flags, LevelIn(CloudCopy)));
    }

    [Fact]
    public void Both_times_are_shown_in_the_zone_of_the_device()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), null, null);
        using var game = TestGame.Start(new HeadlessOptions { Zone = zone });
        SignIn(game).WaitWhile<FaceBookSignDialog>();
        // The file system stamps files by the real clock, so the save is given the time of the
        // game's clock.
        File.SetLastWriteTimeUtc(SaveFile.FullPath, game.Time.GetUtcNow().UtcDateTime);

        CloudSaveDialog.Show();
        game.Run(1);

        // Ten in the morning at five hours behind UTC is 15:00 UTC. Two matches are needed, one
        // for each save.
        Assert.Equal(2, Sight.Texts().Count(text => text == "5/14/2026, 10:00 AM"));
    }

    [Fact]
    public void Without_a_network_the_notice_leads_back_to_the_home_page()
    {
        using var game = TestGame.Start();
        WebRequest.IsReachable = false;
        game.Click("CloudSave").WaitFor<CheckConnectDialog>();
        GameModule.EventJumpToPage.Trigger(0);

        game.Run(1).Click("BackMain").WaitWhile<CheckConnectDialog>();

        Assert.Equal(PageType.Home, Client.Ins.Game.CurPage);
    }

    [Fact]
    public void The_connect_button_works_once_and_stays_off()
    {
        using var game = TestGame.Start();
        var first = AddButton();

        game.Click(first).Run(0.1f);

        Assert.False(first.Interactable);
        Assert.True(PlayerPrefsAES.GetBool(SNSButton.SnsState, false));
        // A new button after the restart can know of the earlier click only through the stored
        // SnsState.
        game.Restart();
        Assert.False(AddButton().Interactable);

        static Button AddButton() => MainBoard.Ins!.Node.Add(new Button(Theme.Teal, "Connect").With(new SNSButton()));
    }

    /// <summary>
    /// Does not wait for an outcome, because it varies: the sign-in dialog closes after a plain
    /// upload, while CloudSyncDialog opens when the cloud already holds another device's save.
    /// </summary>
    private static TestGame SignIn(TestGame game) => game.Click("CloudSave").Click("Connect");

    private static void Upload(TestGame game, Way way)
    {
        switch (way)
        {
            case Way.SignIn:
                SignIn(game).WaitWhile<FaceBookSignDialog>();
                break;
            case Way.Dialog:
                game.Click("CloudSave").Click("Upload").WaitWhile<CloudSaveDialog>();
                break;
            case Way.Settings:
                Client.Ins.Player.OnUpdateArchive(CloudSyncDialog.Show);
                game.WaitWhile<WaitingDialog>();
                break;
            // Opens no dialog that could be waited for, so it gets a fixed half second.
            case Way.Quietly:
                Client.Ins.Player.AutoCloudSave();
                game.Run(0.5f);
                break;
        }
    }

    /// <summary>Every write of this device's save fails, from the moment that the condition holds.</summary>
    private static void FailSaves(TestGame game, Func<bool> from)
    {
        game.ExpectError("The disk is full");
        AtomicFile.BeforeStep = (_, path) =>
        {
            // The condition is asked again at each step. Other files, the cloud copy among them,
            // are still written.
            if (Path.GetFullPath(path) == Path.GetFullPath(SaveFile.FullPath) && from())
                throw new IOException("The disk is full");
        };
    }

    /// <summary>
    /// Needs a running game, since the key of the gold entry comes from the current client's bag.
    /// </summary>
    private static int GoldIn(string file) =>
        JObject.OptParse(File.ReadAllText(file))["ModBag"][Client.Ins.Bag[ItemType.Gold].Data.ID.ToString()]["Amount"].AsInt();

    private static int LevelIn(string file) => JObject.OptParse(File.ReadAllText(file))["ModGame"]["CurrentLevel"].AsInt();

    /// <summary>
    /// The same name gives the same folder, so a device started again finds its earlier files
    /// there.
    /// </summary>
    private TestGame Device(string name, int level, int? gold = null) => TestGame.Start(
        new HeadlessOptions { DataFolder = _root.CreateSubdirectory(name).FullName }, level, gold,
        settings: new Settings { CloudFolder = Path.GetDirectoryName(CloudCopy) });

    /// <summary>
    /// Expects an empty cloud, where signing in uploads at once without a question.
    /// </summary>
    private void Publish(string device, int level)
    {
        using var game = Device(device, level);
        SignIn(game).WaitWhile<FaceBookSignDialog>();
    }

    /// <summary>Answers nothing, and keeps the request for a download.</summary>
    private sealed class SlowHost : IHost
    {
        public object[] Download { get; private set; } = [];

        public object? Call(HostOperation operation, params object[] arguments)
        {
            if (operation == HostOperation.DownloadCloudArchive)
                Download = arguments;
            return null;
        }
    }
}
