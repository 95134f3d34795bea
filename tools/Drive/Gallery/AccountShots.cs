/*
 * Describes the pictures of the cloud save dialogs, the account window's pages and the house ad,
 * each as a name, a way to start a game and the steps that lead to the screen. Every shot goes
 * through `Of`, which starts a test game with account settings, runs the steps and then lets the
 * game run on a little. The shots that spoil the cloud copy have to upload one first, through
 * `Uploaded`, so the order of their steps matters.
 */
using Pelunor.Desktop.Host;
using Pelunor.Engine.Web;
using Pelunor.Framework.Json;
using Pelunor.Framework.Resources;
using Pelunor.Framework.Screens;
using Pelunor.Framework.Storage;
using Pelunor.Game;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Platform;
using Pelunor.Game.Platform.Ads;
using Pelunor.Game.Screens.Account;
using Pelunor.Game.Screens.Boot;
using Pelunor.Game.Screens.Common;
using Pelunor.Headless;

namespace Pelunor.Drive.Gallery;

/// <summary>The cloud save, the account window and the house ad.</summary>
public sealed class AccountShots : IShotSet
{
    /// <summary>
    /// The reserved .example domain has no real host behind it. The account server, the user
    /// centre, the ad's link and its picture's address are all built on it.
    /// </summary>
    private const string Site = "https://pelunor.example";

    public IEnumerable<Shot> Shots() =>
    [
        Of("account-sign-in", game => game.Click("CloudSave")),
        Of("account-sign-in-again", game =>
        {
            // Has to be set before the click, so that the flag is already on when the dialog
            // opens.
            Client.Ins.Player.IsGetCoin = true;
            game.Click("CloudSave");
        }),
        Of("account-cloud-empty", _ => CloudSaveDialog.Show()),
        Of("account-cloud", game => Uploaded(game).Click("CloudSave")),
        Of("account-cloud-conflict", game =>
        {
            Uploaded(game);
            CloudSyncDialog.Show();
        }),
        Of("account-cloud-download-failed", game =>
        {
            Uploaded(game).Click("CloudSave").Run(1);

            // The copy goes while the dialog is open, as when another device removes it.
            File.Delete(Path.Combine(game.DataFolder + "-cloud", SaveFile.Name));
            game.Click("Download");
        }),
        Of("account-cloud-unreadable", game =>
        {
            // A folder where the copy should be, which no one can read as a file.
            var copy = Path.Combine(Uploaded(game).DataFolder + "-cloud", SaveFile.Name);
            // CreateDirectory throws where a file of that name stands, so the uploaded copy has to
            // go first.
            File.Delete(copy);
            Directory.CreateDirectory(copy);
            game.Click("CloudSave");
        }),
        Of("account-no-network", _ => CheckConnectDialog.Show()),
        Page("login", TavoPassUIType.Login),
        Of("account-login-filled", game => Open(game, TavoPassUIType.Login)
            .Click("UserName").Type("honey_bee").Click("Password").Type("buzzbuzz").Click("Agree"), television: true),
        Page("register", TavoPassUIType.Register),
        Of("account-find-password", game => Open(game, TavoPassUIType.Login).Click("FindPassword"), television: true),
        Page("bind-card", TavoPassUIType.BindCard),
        Page("about", TavoPassUIType.About),
        Of("account-user-centre", _ => Client.Ins.Login.OpenUserCenter(), television: true),
        Of("account-ad-install", game => ShowAd(game, TavoAdType.Install, hasPicture: true), television: true),
        Of("account-ad-view", game => ShowAd(game, TavoAdType.View, hasPicture: true).Run(3), television: true),
        Of("account-ad-no-picture", game => ShowAd(game, TavoAdType.View, hasPicture: false).Run(3), television: true),
    ];

    private static Shot Of(string name, Action<TestGame> reach, bool television = false)
    {
        // Made once per shot, when the list is built, and kept by the lambda that starts the game.
        // `television` only sets TVMode, and the other settings are the same for all these shots.
        var settings = new Settings
        {
            Servers = new Servers { Account = Site, UserCenter = Site },
            Config = new JObject { ["UseTavo"] = true, ["SupportQRCode"] = true, ["TVMode"] = television },
        };
        return Shot.Of(name, options => TestGame.Start(options, settings: settings), game =>
        {
            reach(game);
            // Comes on top of what a shot's own steps have run: the install ad is pictured 1.1
            // seconds after it is put up, the view ad after 3 + 1.1 = 4.1.
            game.Run(1.1f);
        });
    }

    private static Shot Page(string name, TavoPassUIType page) => Of($"account-{name}", game => Open(game, page));

    private static TestGame Open(TestGame game, TavoPassUIType page)
    {
        TavoPassUI.Show("", null, page);
        return game;
    }

    /// <summary>
    /// Goes through the sign-in dialog, waits for it to close and gives the upload three seconds.
    /// Callers count on the copy being in the "-cloud" folder afterwards, and File.Delete would not
    /// complain if it were missing from there.
    /// </summary>
    private static TestGame Uploaded(TestGame game) =>
        game.Click("CloudSave").Run(1).Click("Connect").WaitWhile<FaceBookSignDialog>().Run(3);

    // A picture of the main screen is put where the ad's is kept, so that no server is needed.
    private static TestGame ShowAd(TestGame game, TavoAdType type, bool hasPicture)
    {
        var image = hasPicture ? Site + "/ad.png" : "";
        var file = CacheFile.RootDir + "ad.png";
        // The screenshot is taken before the ad is put up, so it shows the main screen alone, and
        // it has to be on disk before the request below reads it.
        game.Run(1).SaveScreenshot(file);
        // The asset is saved with the same address that the ad carries in "img", and its path ends
        // in the ad's id. Change them together, or the ad no longer finds its picture.
        UResources.SaveAsset("ADImages/1", image, WebRequest.Get(WebRequest.FileUrl(file), Replies.GameFile).Wait());
        var ad = new TavoAdInfo(new JObject { ["id"] = 1, ["type"] = (int)type, ["url"] = Site, ["img"] = image });
        ModMenu.Ins.Overlay([Template.PathOf<AlphaBg>(), Template.PathOf<TavoAdDialog>()], ad, null);
        return game;
    }
}
