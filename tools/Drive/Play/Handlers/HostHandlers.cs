using Pelunor.Desktop.Host.Cards;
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
        screens.On<FaceBookSignDialog>(robot.Close);
        screens.On<CloudSaveDialog>(robot.Close);
        screens.On<CloudSyncDialog>(robot.Close);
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

    private void Pay()
    {
        if (robot.Splurges(0.8))
            robot.Click("ConfirmPurchase", "Store: purchases");
        else
            robot.Click("CancelPurchase", "Store: purchases cancelled");
    }
}
