/*
 * Checks three dealings with the host: cloud uploads, rewarded videos and vibration. Requests are
 * read back from the SpyHost, which Start replaces with a fresh one, so Uploads counts the calls
 * of the current run alone. Wait lets answers arrive before the asserts.
 */
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Bridge;

namespace Pelunor.Game.Tests.Modules;

/// <summary>What the modules ask of the host: uploads, ads and vibration.</summary>
public sealed class HostServiceTests : ModuleTest
{
    public HostServiceTests() => Start();

    private int Uploads => Host.CallsOf(HostOperation.UploadCloudArchive).Count;

    [Fact]
    public void Uploads_go_on_by_themselves_after_the_first_until_another_device_has_written_the_cloud()
    {
        var conflicts = 0;
        Client.Ins.Save();
        Player.AutoCloudSave();
        Player.OnUpdateArchive(() => conflicts++);
        Wait(1);
        Assert.Equal((1, true, true), (Uploads, Player.IsAutoUpload, Player.IsUpLoadSuccess));

        // The 1 below is a new upload: the spy is fresh after the restart, and the test has not
        // asked for one.
        Restart();
        Wait(1);
        Assert.Equal(1, Uploads);

        // Makes the local upload time disagree with the cloud's, as if another device had written
        // there since.
        Player.LastUploadTime--;
        Player.AutoCloudSave();
        Wait(1);
        Assert.Equal((1, false, false), (Uploads, Player.IsAutoUpload, Player.IsUpLoadSuccess));
        Player.OnUpdateArchive(() => conflicts++);
        Wait(1);
        Assert.Equal((1, 1), (Uploads, conflicts));
    }

    [Fact]
    public void A_backup_that_stands_in_for_a_damaged_save_is_not_uploaded_over_the_newer_cloud_copy()
    {
        var conflicts = 0;
        Client.Ins.Save();
        Player.OnUpdateArchive(() => conflicts++);
        Wait(1);
        Restart();
        Progress.CurrentLevel = 9;
        Client.Ins.Save();
        Player.AutoCloudSave();
        Wait(1);

        Start("damaged");
        Wait(1);
        Player.OnUpdateArchive(() => conflicts++);
        Wait(1);

        // Level 1 is the backup's state, older than the 9 saved before. The conflict callback runs
        // in place of an upload.
        Assert.Equal((1, 0, 1), (Progress.CurrentLevel, Uploads, conflicts));
    }

    [Theory]
    [InlineData("""{"Status":true}""", 1, 0)]
    [InlineData("""{"Status":false}""", 0, 2)]
    [InlineData("", 0, 2)]
    public void Only_a_finished_video_is_rewarded_and_counts_as_an_interstitial(string answer, int rewards, int winsSinceAd)
    {
        var rewarded = 0;
        Host.Answer(HostOperation.ShowVideoAds, answer);
        // Brings the count to 2, so a reset to 0 can be told from a count left alone.
        Progress.AddPlayNum(2);

        Utility.Ads_ShowVideo(() => rewarded++);
        Wait(1);

        Assert.Equal((rewards, winsSinceAd), (rewarded, Progress.LevelPlayNumInter));
    }

    [Fact]
    public void The_device_vibrates_only_when_that_is_switched_on()
    {
        // Must leave no trace: the two pairs expected below come from the later calls, the first
        // of them with the 30 from the settings.
        Utility.Vibration();
        (Progress.Settings.IsShakeOn, Progress.Settings.VibrationDuration) = (true, 30);
        Utility.Vibration();
        Utility.Vibration(50, 2);

        Assert.Equal([[30, 1], [50, 2]], Host.CallsOf(HostOperation.Vibrator));
    }
}
