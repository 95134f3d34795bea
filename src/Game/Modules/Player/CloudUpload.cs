using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Platform.Bridge;

namespace Pelunor.Game.Modules.Player;

/// <summary>One upload of the save. It never writes over a cloud copy that another device made since.</summary>
internal sealed class CloudUpload(PlayerModule player)
{
    private bool _cancelled;

    public void RunQuietly()
    {
        if (!player.IsAutoUpload)
            return;

        Client.Ins.Native.CheckCloudArchive(SaveFile.FullPath, archive =>
        {
            if (NativeModule.CloudTime(archive) is not { } time || StopIfNewer(time))
                return;

            Upload(success =>
            {
                if (success)
                    Log.Info("自动云存档成功");
            });
        });
    }

    public void RunOnRequest(Action onConflict)
    {
        WaitingDialog.Show(() =>
        {
            Finish(success: false);
            _cancelled = true;
        });
        Client.Ins.Native.CheckCloudArchive(SaveFile.FullPath, archive => OnChecked(NativeModule.CloudTime(archive), onConflict));
    }

    private void OnChecked(long? archived, Action onConflict)
    {
        if (archived is not { } time)
        {
            Upload(success =>
            {
                player.IsAutoUpload |= success;
                Finish(success);
            });
            return;
        }

        player.IsGetCoin = true;
        if (!StopIfNewer(time) && player.IsAutoUpload)
        {
            Upload(Finish);
        }
        else if (!_cancelled)
        {
            WaitingDialog.Hide();
            onConflict();
        }
    }

    private bool StopIfNewer(long archived)
    {
        if (player.LastUploadTime >= archived)
            return false;

        player.StopAutoUpload();
        Log.Info("时间不同步，取消自动云存档");
        return true;
    }

    /// <summary>
    /// Saves, and uploads the save once the disk holds it. One that can't be written fails the upload: the cloud would
    /// get an older save than the player sees.
    /// </summary>
    public static void Send(Action<JObject?> answer)
    {
        var client = Client.Ins;
        client.Save();
        client.WhenSaved(isOnDisk =>
        {
            if (isOnDisk)
            {
                client.Native.UploadCloudArchive(SaveFile.FullPath, answer);
                return;
            }

            Log.Warning("The save is not on the disk, so it is not uploaded.");
            answer(null);
        });
    }

    private void Upload(Action<bool> done) => Send(answer =>
    {
        if (answer != null)
            player.LastUploadTime = UpdatedTime(answer);
        done(answer != null);
    });

    private void Finish(bool success)
    {
        player.IsUpLoadSuccess = success;
        if (_cancelled)
            return;

        // The overlay goes first: the toast opens on the same stack.
        WaitingDialog.Hide();
        CommonTip.Show(LocalizedUtil.T(success ? LString.UI_FACEBOOK_UPLOAD_SUCCESS : LString.UI_FACEBOOK_UPLOAD_FAIL));
    }

    private static long UpdatedTime(JObject answer) => answer["UpdatedTime"].OptLong(0);
}
