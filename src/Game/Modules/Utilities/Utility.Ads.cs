/*
 * Puts rewarded videos, interstitials and banners behind static calls to the client's ads object.
 * A finished video and an interstitial both restart the same pacing, a timestamp and a level
 * count, while banners leave it alone and only keep isBannerShow in step through their callbacks.
 */
namespace Pelunor.Game.Modules.Utilities;

public sealed partial class Utility
{
    static Utility() => Runtime.OnReset(() => isBannerShow = false);

    public static bool isBannerShow { get; private set; }

    /// <summary>Shows a rewarded video. <paramref name="finishCb"/> runs only when it was watched to its end.</summary>
    public static void Ads_ShowVideo(Action finishCb, string placement = "", Action? startCb = null)
    {
        var ads = Client.Ins.Ads;
        if (!ads.IsVideoReady(""))
        {
            CommonTip.Show(LocalizedUtil.T(LString.AD_NOT_READY));
            return;
        }

        ads.IsLastShowRewardAds = true;
        ads.ShowVideo(placement, _ => startCb?.Invoke(), result =>
        {
            // A null result makes the left side null, which is not true, so it counts as
            // unwatched.
            if (result?["Status"].OptBool(false) != true)
            {
                CommonTip.Show(LocalizedUtil.T(LString.AD_NOT_FINISH));
                return;
            }

            finishCb();
            RestartAdPacing();
        });
    }

    /// <summary>Shows an interstitial when one is due. <paramref name="finishCb"/> runs when it closes, or at once.</summary>
    public static void ShowInter(string placement = "", Action? startCb = null, Action? finishCb = null)
    {
        // The check receives finishCb because a refusal returns here without calling it.
        if (!Client.Ins.Ads.CanShowInterInGame(finishCb))
            return;

        RestartAdPacing();
        Client.Ins.Ads.ShowInter(
            placement,
            _ =>
            {
                // Restarts again at the actual start, so time spent between request and display
                // does not count.
                RestartAdPacing();
                startCb?.Invoke();
            },
            _ => finishCb?.Invoke());
    }

    public static void Ads_ShowBanner(Action? startCb = null, Action? finishCb = null, string placement = "")
    {
        // Without a client, or with ads removed, neither callback runs.
        if (Client.Current is { Game.IsNoADS: false } client)
            client.Ads.ShowBanner(placement, _ => OnBanner(true, startCb), _ => OnBanner(false, finishCb), isTop: false);
    }

    public static void Ads_HideBanner()
    {
        // Cleared at once, without waiting for the banner's close callback.
        isBannerShow = false;
        Client.Current?.Ads.HideBanner();
    }

    private static void OnBanner(bool isShown, Action? callback)
    {
        isBannerShow = isShown;
        callback?.Invoke();
    }

    private static void RestartAdPacing()
    {
        Client.Ins.Ads.LastShowInterAdsTime = SUtility.Stamp_NowDateTime;
        Client.Ins.Game.LevelPlayNumInter = 0;
    }
}
