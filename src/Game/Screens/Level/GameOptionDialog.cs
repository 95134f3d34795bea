/*
 * Shows the switches for sound, music and vibration, a button for the cloud save and, in a level,
 * a button home. Each switch writes its setting, applies the volumes and saves at once. The cloud
 * button either uploads or signs in, and its caption is refreshed when the dialog is shown, when
 * it resumes and after a sign-in. Going home first asks Stakes whether leaving costs anything.
 */
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Screens.Account;

namespace Pelunor.Game.Screens.Level;

/// <summary>The settings, with the cloud save and, during a level, the way home.</summary>
public sealed class GameOptionDialog : UIDialog, IShownWith<bool>
{
    private Button _btnHome = null!;
    private Button _btnLogin = null!;

    public static void Show(bool isInGame) => ModMenu.Ins.OverlayDialog<GameOptionDialog>(isInGame);

    public void OnUIShowArgs(bool isInGame)
    {
        _btnHome.Active = isInGame;
        RefreshLogin();
    }

    /// <summary>
    /// The sign-in state may have changed while another screen lay on top, so the caption is worked
    /// out again.
    /// </summary>
    public override void OnUIResume(bool fromCover) => RefreshLogin();

    public override void BackToHome()
    {
        // A costly exit goes through a confirmation. A free one still needs TryLeave to succeed,
        // and otherwise the dialog simply stays open.
        if (Stakes.LeavingCosts)
            GameOptionGiveUpDialog.Show(Stakes.HasGoldBlocks);
        else if (Stakes.TryLeave())
            base.BackToHome();
    }

    public void OnFacebookSignClick()
    {
        // Saves before the branches below, so the current progress is stored even when there is no
        // network. The connection is checked next, since both uploading and signing in come after
        // it. A player with a UID uploads, and one without signs in.
        Client.Ins.Save();
        if (!Utility.IsNetWorkReachable())
            CheckConnectDialog.Show();
        else if (Client.Ins.Player.UID.Length > 0)
            Client.Ins.Player.OnUpdateArchive(CloudSyncDialog.Show);
        else
            CloudSignIn.Run(onSignedIn: RefreshLogin);
    }

    protected override Node Build()
    {
        var settings = Client.Ins.Game.Settings;
        return new DialogPanel(T(LString.GameOptionDialog_panel_content_TxtTitle), Close, spacing: 34)
        {
            new Picture(LevelArt.MusicBee),
            Switch("Sound", LString.GameOptionDialog_panel_content_Text_Sound, Glyphs.Sound,
                settings.IsSoundOn, isOn => settings.IsSoundOn = isOn),
            Switch("Music", LString.GameOptionDialog_panel_content_Text_Music, Glyphs.Music,
                settings.IsMusicOn, isOn => settings.IsMusicOn = isOn),
            Switch("Vibration", LString.GameOptionDialog_panel_content_Text_Shake, Glyphs.Vibration,
                settings.IsShakeOn, isOn => settings.IsShakeOn = isOn),
            new Button(Theme.Coral, T(LString.GameGiveUpDialog_panel_BtnHome_txt), BackToHome)
                .WithIcon(Glyphs.Home).Named("Home").Sized(640, 116).As(out _btnHome),
            new Button(Theme.Teal, "", OnFacebookSignClick).Named("SignIn").Sized(640, 116).As(out _btnLogin),
        };
    }

    /// <summary>
    /// The starting position is read once, when the dialog is built, and later taps go through the
    /// store action.
    /// </summary>
    private static SettingSwitch Switch(string name, string captionKey, string glyph, bool isOn, Action<bool> store) =>
        new SettingSwitch(T(captionKey), glyph, isOn, value =>
        {
            store(value);
            Client.Ins.Game.Settings.ApplyVolumes();

            // The switch is in the save too: kept from the tap, not from whatever saves next.
            Client.Ins.Save();
        }).Named(name);

    private void RefreshLogin()
    {
        // Either a finished upload or a UID counts as signed in and turns the button from sign-in
        // to upload.
        var isSignedIn = Client.Ins.Player.IsUpLoadSuccess || Client.Ins.Player.UID.Length > 0;
        _btnLogin.WithIcon(isSignedIn ? Glyphs.Upload : Icons.Cloud).Text =
            T(isSignedIn ? LString.UI_UPDATE_SAVEDATA_TXT : LString.UI_LOGIN_FACEBOOK_TXT);
    }
}
