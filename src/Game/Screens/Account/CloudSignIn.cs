using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Player;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Platform.Bridge;

namespace Pelunor.Game.Screens.Account;

/// <summary>The social sign-in and the upload that follows it. Both go on when the dialog that began them has closed.</summary>
public static class CloudSignIn
{
    public const int FirstUploadGold = 300;

    /// <summary>The name by which the host knows the sign-in.</summary>
    public const string Network = "Facebook";

    private static PlayerModule Player => Client.Ins.Player;

    /// <summary>Signs in, then uploads the save or, when the cloud has a copy already, lets the player choose.</summary>
    /// <param name="onSignedIn">Runs as soon as the account is known.</param>
    /// <param name="onDone">Runs after the upload, or before the choice opens; not when the sign-in fails.</param>
    public static void Run(Action? onSignedIn = null, Action? onDone = null)
    {
        WaitingDialog.Show(null);
        Client.Ins.Native.ConnectSNS(Network, answer =>
        {
            WaitingDialog.Hide();
            Player.UID = answer?["UID"].OptString("") ?? "";
            if (answer != null)
                Client.Ins.Save();
            CommonTip.Show(T(Player.UID.Length > 0 ? LString.UI_FACEBOOK_LOGIN_SUCCESS : LString.UI_FACEBOOK_LOGIN_FAIL));
            if (Player.UID.Length == 0)
                return;
            onSignedIn?.Invoke();
            UploadUnlessCopied(onDone);
        });
    }

    /// <summary>Uploads the save over whatever the cloud holds. The first success is rewarded.</summary>
    public static void Upload(Action? onDone)
    {
        WaitingDialog.Show(null);
        CloudUpload.Send(answer =>
        {
            Player.IsAutoUpload = Player.IsUpLoadSuccess = answer != null;
            if (answer == null)
            {
                Finish(LString.UI_FACEBOOK_UPLOAD_FAIL, onDone);
                return;
            }

            Player.LastUploadTime = answer["UpdatedTime"].OptLong(0);
            if (Player.IsGetCoin)
                Finish(LString.UI_FACEBOOK_UPLOAD_SUCCESS, onDone);
            else
                Reward(onDone);
        });
    }

    // The overlay stays up for the question too, or a second click could start an upload of its own meanwhile.
    private static void UploadUnlessCopied(Action? onDone)
    {
        WaitingDialog.Show(null);
        Client.Ins.Native.CheckCloudArchive(SaveFile.FullPath, copy =>
        {
            WaitingDialog.Hide();
            if (NativeModule.CloudTime(copy) == null)
            {
                Upload(onDone);
                return;
            }

            onDone?.Invoke();
            CloudSyncDialog.Show();
        });
    }

    /// <summary>The gold stays only once a save on the disk holds it: gold only in memory goes at the next start.</summary>
    private static void Reward(Action? onDone)
    {
        var client = Client.Ins;
        client.SaveTogether(() => GrantReward(true));
        client.WhenSaved(isOnDisk =>
        {
            if (isOnDisk)
            {
                Finish(LString.UI_FACEBOOK_UPLOAD_SUCCESS, onDone);
                return;
            }

            // The save's own notice, that it could not be written, is what the player is left reading.
            client.SaveTogether(() => GrantReward(false));
            WaitingDialog.Hide();
            onDone?.Invoke();
        });
    }

    private static void GrantReward(bool isGiven)
    {
        Player.IsGetCoin = isGiven;
        Client.Ins.Bag.AddItem(ItemType.Gold, isGiven ? FirstUploadGold : -FirstUploadGold);
    }

    private static void Finish(string toastKey, Action? onDone)
    {
        // The overlay goes first: the toast opens on the same stack.
        WaitingDialog.Hide();
        CommonTip.Show(T(toastKey));
        onDone?.Invoke();
    }
}
