using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Game.Screens.Account;

/// <summary>Replaces the save with the cloud's copy and restarts from it. Any failure leaves the save as it was.</summary>
public static class CloudDownload
{
    /// <param name="onFailed">Runs once the failure has been told and the save is back as it was.</param>
    public static void Run(Action? onFailed = null)
    {
        var client = Client.Ins;

        // The backup comes first, so that start-up finds it even if the game dies with a bad copy in the save's place.
        client.Save();
        if (!CacheFile.Save(SaveFile.BackupName, client.ToJson().ToString(), SaveFile.MaxBytes))
        {
            Fail(client, onFailed);
            return;
        }

        // The host replaces the file before its answer arrives.
        client.HoldSaves();
        var isGivenUp = false;
        WaitingDialog.Show(() =>
        {
            // The player plays on, and that must be saved whether or not the host ever answers.
            isGivenUp = true;
            client.ReleaseSaves();
        });
        client.Native.DownloadCloudArchive(SaveFile.FullPath, answer =>
        {
            if (!isGivenUp)
            {
                WaitingDialog.Hide();
                if (answer != null && Adopt(client))
                {
                    Restart(client, answer);
                    return;
                }

                client.ReleaseSaves();
            }

            Fail(client, onFailed);
        });
    }

    private static bool Adopt(Client client)
    {
        try
        {
            var save = SaveFile.Parse(CacheFile.Read(SaveFile.Name, out var text) ? text : "");
            client.TryOut(save);
            client.Player.MarkDownloaded(save);
            return CacheFile.Save(SaveFile.Name, save.ToString(), SaveFile.MaxBytes);
        }
        catch (DamagedSaveException exception)
        {
            Log.Warning($"The cloud's copy is not a readable save: {exception.Message}");
            return false;
        }
    }

    private static void Restart(Client client, JObject answer)
    {
        client.Player.LastUploadTime = answer["DownloadTime"].OptLong(0);
        SaveFile.KeepBackupOnce();
        client.RestartGame();

        // A toast shown now would go with the scene.
        var message = T(LString.UI_FACEBOOK_DOWNLOAD_SUCCESS);
        Runtime.Post(() => CommonTip.Show(message));
    }

    private static void Fail(Client client, Action? onFailed)
    {
        client.Player.StopAutoUpload();

        // The game in progress goes back over whatever the host has put in its place.
        client.Save();
        CommonTip.Show(T(LString.UI_FACEBOOK_DOWNLOAD_FAIL));
        onFailed?.Invoke();
    }
}
