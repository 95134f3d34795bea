using Pelunor.Desktop.Host.Cards;
using Pelunor.Game;
using Pelunor.Game.Screens.Account;
using Pelunor.Game.Screens.Common;

namespace Pelunor.Drive.Play.Handlers;

/// <summary>The host's cards, and the screens of the cloud save.</summary>
internal sealed class HostHandlers(Robot robot)
{
    public void AddTo(ScreenHandlers screens)
    {
        screens.On<VideoCard>(WatchVideo);
        screens.On<InterstitialCard>(() => robot.Click("CloseInterstitial", "Ads: breaks"));
        screens.On<PurchaseSheet>(Pay);
        screens.On<WaitingDialog>(robot.AwaitNextScreen);
        screens.On<FaceBookSignDialog>(() => robot.Click(robot.Chance(0.5) ? "Connect" : "Close"));
        screens.On<CloudSaveDialog>(ChooseCopy);
        screens.On<CloudSyncDialog>(ChooseCopy);
    }

    private void WatchVideo()
    {
        if (robot.Chance(0.1))
        {
            robot.Click("SkipVideo", "Ads: videos skipped");
            return;
        }

        robot.AwaitNextScreen();
        robot.Tally.Add("Ads: videos watched");
    }

    // The cloud's copy is only taken while it is kept up to date, or the run would start over from an old one.
    private void ChooseCopy()
    {
        if (Client.Ins.Player.IsAutoUpload && robot.Chance(0.3))
            robot.Click("Download", "Cloud: downloads");
        else if (robot.Chance(0.7))
            robot.Click("Upload", "Cloud: uploads");
        else
            robot.Close();
    }

    private void Pay()
    {
        if (robot.Splurges(0.8))
            robot.Click("ConfirmPurchase", "Store: purchases");
        else
            robot.Click("CancelPurchase", "Store: purchases cancelled");
    }
}
