/*
 * Checks how the game loads, backs up and protects its save. Most tests put a file in place, call
 * Start, and then look at the level reached, the notice or failure text, and the files left in the
 * data folder. Two outcomes are kept apart: a damaged or missing save is replaced from the backup
 * or by a new game, with what was there renamed to a ".damaged-" name, while a fault that is not
 * the save's own stops the start and leaves the save untouched.
 */
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Assets;
using Pelunor.Engine.Storage;
using Pelunor.Engine.Tests.Storage;
using Pelunor.Framework.Json;
using Pelunor.Framework.Resources;
using Pelunor.Framework.Storage;
using Pelunor.Game.Board.Rules;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Modules;

public sealed class SaveTests : ModuleTest
{
    /// <summary>
    /// Level 12 differs from the 1 of a new game, so the level alone tells whether this save or its
    /// backup was read.
    /// </summary>
    private const string Level12 = """{"ModGame":{"CurrentLevel":12}}""";

    /// <summary>
    /// The texts of the files set aside, in order of file name. Folders are not listed, so tests
    /// with odd entries search for themselves.
    /// </summary>
    private string[] SetAside => [.. Directory.GetFiles(Run.DataFolder, "*.damaged-*").Order().Select(File.ReadAllText)];

    [Fact]
    public void The_next_run_reads_the_same_state_from_ten_members_in_order()
    {
        Start();
        // Fills the modules with the state of a long game, since a fresh one could hide a member
        // that is not read back.
        LateGamePlayer.Become();
        Client.Ins.Save();
        var written = SavedText;

        Restart();

        // The clock's own member moves on by the frames of the start.
        Assert.Equal(WithoutClock(written), WithoutClock(Client.Ins.ToJson().ToString()));
        Assert.Equal(LateGamePlayer.Level, Progress.CurrentLevel);
        var save = JObject.Parse(written)!;
        // Names and order are compared as one string, so a member that is added, dropped or moved
        // fails here.
        Assert.Equal("ModClock ModAnalytcs ModGame ModBag ModPlayer LuckyTurn PrizeData RoadRiches OrvPass RoomData", Keys(save));
        Assert.Equal(
            "IsNoADS PlayedData TodayTime235959 IsFirstPraise IsAlreadyPraise FirstOpenGameTime IsNewPlayer CurrentLevel "
            + "CurLevelFailTimes CurrentLevelBG CompleteAllJourneyLevelID CurrentJourneyID CurrentThemeColorID JourneyInfo "
            + "PlantInfo IsSoundOn IsShakeOn IsMusicOn LevelBoxProgress UnlockLevelBoxTimes JourneyBoxProgress "
            + "UnlockJourneyBoxTimes DailyInfos GoldenBlockRewardProgress currentStoreGold isPropToday isHaveFullProp",
            Keys(save["ModGame"]));
        Assert.Equal(
            "UID IsGetCoin IsAutoUpload IsUpLoadSuccess RewardVideoTimes StrengthMax Strength UnlimitStaminaFinishTimeStamp "
            + "UnlimitStaminaLength GoldBlockNum GoldBlockResetTime IsPromotionEnd PromotionEndTime PromotionRestartTime",
            Keys(save["ModPlayer"]));
        Assert.Equal(
            "orvPassDataKey orvPassDataValue IsOrvPassUnlocked CurOrvPassState EndTime IsGrandPassUnlocked GrandPassBuyTimes "
            + "TotalHoneyPotCount Season",
            Keys(save["OrvPass"]));

        static string Keys(JToken json) => string.Join(' ', json.AsObject().Keys);
        // Drops the member that differs between two correct saves, so that the rest can be
        // compared as text.
        static string WithoutClock(string save)
        {
            var json = JObject.Parse(save)!;
            json.Remove("ModClock");
            return json.ToString();
        }
    }

    /// <summary>
    /// The cases run from text that is no JSON or is cut short, through members of the wrong type,
    /// to values out of range, such as month 13 or a number one above the largest long. Those with
    /// level 40 show that loading is all or nothing: a save read in part would leave 40 where the
    /// backup's 12 is expected.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("""{"ModGame":{"CurrentLevel":40}""")]
    [InlineData("""{"ModGame":{"CurrentLevel":40},"ModBag":{"1":{"Amo""")]
    [InlineData("[1]")]
    [InlineData("""{"LuckyTurn":{"lastTurnTime":9223372036854775808}}""")]
    [InlineData("""{"ModAnalytcs":7}""")]
    [InlineData("""{"ModGame":{"CurrentLevel":"forty"}}""")]
    [InlineData("""{"ModGame":{"DailyInfos":[{"Date":"2026/13/1"}]}}""")]
    [InlineData("""{"ModBag":{"gold":{"Amount":1}}}""")]
    [InlineData("""{"ModPlayer":{"Strength":{"Value":1}}}""")]
    [InlineData("""{"PrizeData":{"PrizeInfos":[{"Type":9}]}}""")]
    [InlineData("""{"ModGame":{"CurrentLevel":40},"RoomData":{"AllRoomData":{"0":{"ID":0}}}}""")]
    public void A_damaged_save_is_set_aside_and_play_goes_on_from_the_backup(string damaged)
    {
        // This run leaves a backup at level 12 for the next one to fall back on.
        Start(Level12);

        Start(damaged);

        Assert.Equal(12, Progress.CurrentLevel);
        Assert.Equal([damaged], SetAside);
        Assert.Contains("from its backup", Client.Ins.SaveNotice);
        // The test has not called Save, so the recovered state was written during the start.
        Assert.Equal(12, Saved["ModGame"]["CurrentLevel"].AsInt());
        var warning = Assert.Single(Run.Lines, line => line.Contains("is damaged"));
        // One case is made of NUL characters, and the log line must not carry them along.
        Assert.False(warning.Any(char.IsControl), warning);
        // The notice belongs to the run that recovered. The next one finds a sound save and has
        // nothing to tell.
        Restart();
        Assert.Null(Client.Ins.SaveNotice);
    }

    [Fact]
    public void With_no_usable_backup_a_new_game_begins_and_no_damaged_file_is_written_over()
    {
        Start("first");
        Assert.Contains("a new game begins", Client.Ins.SaveNotice);

        // Replaces any backup the new game has made, so that the next start finds neither file
        // usable.
        File.WriteAllText(Path.Combine(Run.DataFolder, SaveFile.BackupName), "backup");
        Start("second");

        Assert.Equal(1, Progress.CurrentLevel);
        Assert.Contains("a new game begins", Client.Ins.SaveNotice);
        // Three files from two starts are all still there, so one set aside later does not replace
        // an earlier one. They are sorted by text here because SetAside goes by name.
        Assert.Equal(["backup", "first", "second"], SetAside.Order());
    }

    [Fact]
    public void When_the_save_and_its_backup_are_damaged_the_notice_names_both_kept_files()
    {
        File.WriteAllText(Path.Combine(Run.DataFolder, SaveFile.BackupName), "backup");
        Start("save");

        var kept = Directory.GetFiles(Run.DataFolder, "*.damaged-*").Select(Path.GetFileName).ToArray();
        Assert.Equal(2, kept.Length);
        // The player needs both names to find the files again.
        Assert.All(kept, name => Assert.Contains(name!, Client.Ins.SaveNotice));
        Assert.Contains("a new game begins", Client.Ins.SaveNotice);
    }

    [Theory]
    [InlineData("pipe", false)]
    [InlineData("endless", false)]
    [InlineData("folder", false)]
    [InlineData("long", false)]
    [InlineData("pipe", true)]
    [InlineData("folder", true)]
    public void What_is_no_save_file_is_kept_as_it_is_and_play_goes_on_from_the_backup(string place, bool isBackupOdd)
    {
        Start(Level12);
        Run.Quit();
        var odd = isBackupOdd ? Path.Combine(Run.DataFolder, SaveFile.BackupName) : SavePath;
        // The place must be free before something odd can be made there under the same name.
        File.Delete(odd);
        // The size limit of a save is passed on for the case that is too long.
        OddFile.Make(place, odd, SaveFile.MaxBytes);
        // The backup is looked at when the save fails, so the save has to be damaged as well. With
        // both unusable, a new game at level 1 is expected.
        if (isBackupOdd)
            File.WriteAllText(SavePath, "damaged");

        Start();

        Assert.Equal(isBackupOdd ? 1 : 12, Progress.CurrentLevel);
        Assert.Contains(isBackupOdd ? "both damaged" : "from its backup", Client.Ins.SaveNotice);
        // Looks for entries of every kind, since a folder would not be found among files.
        var kept = Assert.Single(Directory.GetFileSystemEntries(Run.DataFolder, Path.GetFileName(odd) + ".damaged-*"));
        Assert.Equal(place == "folder", Directory.Exists(kept));
        // The endless case is a link to /dev/zero. The link itself has to be moved, without
        // reading or copying what it leads to.
        Assert.Equal(place == "endless" ? "/dev/zero" : null, new FileInfo(kept).LinkTarget);
        Assert.Equal(isBackupOdd ? 1 : 12, Saved["ModGame"]["CurrentLevel"].AsInt());
    }

    /// <summary>
    /// Names the ways for a save to be absent: entries that are not opened, links that lead
    /// nowhere, and no entry at all.
    /// </summary>
    public static TheoryData<string> Vanished => [.. OddFile.Unopened.Concat(OddFile.Dangling).Append("missing")];

    [Theory]
    [MemberData(nameof(Vanished))]
    public void A_save_that_is_not_there_beside_a_sound_backup_is_lost_and_play_goes_on_from_the_backup(string place)
    {
        Start(Level12);
        Run.Quit();
        File.Delete(SavePath);
        if (place != "missing")
            OddFile.Make(place, SavePath);

        Start();

        Assert.Equal(12, Progress.CurrentLevel);
        Assert.Contains("from its backup", Client.Ins.SaveNotice);
        // With no entry there is nothing to set aside; in the other cases the odd one has to be
        // kept.
        Assert.Equal(place == "missing", !Directory.EnumerateFileSystemEntries(Run.DataFolder, SaveFile.Name + ".damaged-*").Any());
        Assert.Equal(12, Saved["ModGame"]["CurrentLevel"].AsInt());
        Restart();
        Assert.Null(Client.Ins.SaveNotice);
        // Losing the save must not cost the backup either: it still holds level 12 after two more
        // starts.
        Assert.Equal(12, JObject.Parse(File.ReadAllText(Path.Combine(Run.DataFolder, SaveFile.BackupName)))!["ModGame"]["CurrentLevel"].AsInt());
    }

    [Theory]
    [MemberData(nameof(Dangling))]
    public void A_link_that_leads_nowhere_is_kept_aside_even_without_a_backup_for_the_save_that_replaces_it(string place)
    {
        // Read before the start, which moves the link away.
        var target = new FileInfo(OddFile.Make(place, SavePath)).LinkTarget;

        Start();

        Assert.Equal(1, Progress.CurrentLevel);
        Assert.Contains("a new game begins", Client.Ins.SaveNotice);
        var kept = Assert.Single(Directory.GetFileSystemEntries(Run.DataFolder, SaveFile.Name + ".damaged-*"));
        Assert.Equal(target, new FileInfo(kept).LinkTarget);
        // The new save is a file of its own and was not written through the old link.
        Assert.Null(new FileInfo(SavePath).LinkTarget);
    }

    public static TheoryData<string> Dangling => [.. OddFile.Dangling];

    [Fact]
    public void A_save_that_can_not_be_opened_stops_the_game_and_is_left_alone()
    {
        // Written here and not by Start, which could not write to the file while it is held open
        // below.
        File.WriteAllText(SavePath, Level12);
        Run.ExpectError("Can not open");
        using (File.Open(SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Start();
        // The file is free again by now, so an unchanged text shows that the game itself refuses
        // to save after a failed start.
        Client.Ins.Save();

        Assert.Contains(SaveFile.Name, Client.Ins.StartFailure);
        Assert.Equal(Level12, File.ReadAllText(SavePath));
        Assert.Empty(SetAside);
    }

    [Fact]
    public void A_damaged_save_that_a_full_disk_keeps_from_being_set_aside_is_left_alone_and_the_full_disk_named()
    {
        Run.ExpectError("Can not open");
        // The hook is set while the host is prepared, when the damaged file is already in place.
        // It refuses just the names used for setting aside, so other writes go through.
        Start("damaged", _ => AtomicFile.BeforeStep = (_, path) =>
        {
            if (path.Contains(".damaged-"))
                throw new IOException("No space left on device", 28);
        });

        Assert.Contains("could not be kept aside: the disk is full", Client.Ins.StartFailure);
        // Advice about access rights would mislead the player when the disk is full.
        Assert.DoesNotContain("Check access", Client.Ins.StartFailure);
        Assert.Equal("damaged", File.ReadAllText(SavePath));
        Assert.Empty(SetAside);
    }

    [Fact]
    public void A_fault_in_the_tables_is_reported_and_not_blamed_on_the_save()
    {
        // Spoils one value of the built-in tables and stores the result as a downloaded update,
        // which the game then reads in their place.
        var tables = JObject.Parse(UResources.Load<TextAsset>("Data")!.Text)!;
        tables["OrvPass"]["Values"][2][1] = "many";
        CacheFile.Save("Update/Data", TestPack.Zip(("Data.json", tables.ToString())));
        Run.ExpectError("OrvPass");

        Start(Level12);

        // Index 2 is reported as row 3, because the message counts from one.
        Assert.Contains("Row 3 of the table OrvPass", Client.Ins.StartFailure);
        // Loading must not look finished when the start has failed.
        Assert.True(Client.Ins.GetLoadProgress() < 1);
        Assert.Equal(Level12, File.ReadAllText(SavePath));
        Assert.Empty(SetAside);
    }

    [Theory]
    [InlineData("FloorData", "floor")]
    [InlineData("AreaData", "area")]
    public void A_level_that_names_a_missing_row_spoils_only_itself(string column, string kind)
    {
        var tables = JObject.Parse(UResources.Load<TextAsset>("Data")!.Text)!;
        // Rows are plain arrays, so the position of the value is looked up in the list of columns.
        // The first row is level 1.
        tables["Level"]["Values"][0][tables["Level"]["Columes"].AsArray().IndexOf(column)] = "99999";
        CacheFile.Save("Update/Data", TestPack.Zip(("Data.json", tables.ToString())));

        Start();

        Assert.Contains($"{kind} 99999", LevelCheck.FindFault(Progress.Levels.GetLevelToPlay(1)!, unlockedIcons: 15));
        // Level 2 is sound, so one bad row neither stops the start nor spoils its neighbours.
        Assert.Null(LevelCheck.FindFault(Progress.Levels.GetLevelToPlay(2)!, unlockedIcons: 15));
    }

    [Fact]
    public void A_host_that_never_answers_ends_in_a_message()
    {
        Run.ExpectError("does not answer");

        // A null answer to Init stands for a host that stays silent. The start has to give up with
        // a message instead of waiting on.
        Start(Level12, host => host.Overrides[HostOperation.Init] = _ => null);

        Assert.Contains("could not start", Client.Ins.StartFailure);
    }

    [Fact]
    public void Clearing_the_data_stops_saving_and_a_restart_begins_a_new_game_without_the_old_listeners()
    {
        Start(Level12);
        // The event is static and outlives a client, so a listener left on it would still hear the
        // new game.
        var heard = Count(GameModule.EventRefreshTopPanel);
        var old = Client.Ins;

        old.ClearData();
        // A change that would otherwise be saved. The file must stay at "{}", or the cleared
        // progress would come back.
        Gold.ChangeAmount(5);
        Assert.Equal("{}", SavedText);
        old.RestartGame();
        // Gives the new client the frames it needs to come up.
        Wait(2);
        GameModule.EventRefreshTopPanel.Trigger();

        Assert.NotSame(old, Client.Ins);
        // No entry was heard, even from the trigger above, so the restart has dropped the listener
        // registered before it.
        Assert.Equal((true, 1, 0), (Client.IsInited, Progress.CurrentLevel, heard.Count));
    }
}
