using System.Runtime.CompilerServices;
using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Game.Screens.Account;

namespace Pelunor.Game.Platform.Ads;

/// <summary>Forwards ad requests to the host and decides when an interstitial is due.</summary>
public sealed class AdsModule : BaseModule
{
    /// <summary>What <see cref="UpdateAdsConfig"/> tells the host.</summary>
    public bool IsRemoveAds { get; set; }

    /// <summary>Unix seconds of the last interstitial or finished video.</summary>
    public long LastShowInterAdsTime { get; set; }

    /// <summary>A video may take the player out of the game; coming back from it must not cost an interstitial.</summary>
    public bool IsLastShowRewardAds { get; set; }

    /// <summary>The client of the house ads; none outside television mode.</summary>
    public TavoAds? TavoAds { get; private set; }

    public TavoAdInfo? TavoAdInfo => TavoAds?.AdInfo;

    public bool IsTavoAdReady => TavoAds is { IsShow: true };

    private static NativeModule Native => Client.Ins.Native;

    private static long Now => SUtility.Stamp_NowDateTime;

    private static bool IsSpared => Client.Ins.Game.IsNewPlayer || Client.Ins.Game.IsNoADS;

    /// <summary>A last showing ahead of the clock, as a clock set back leaves, counts from now.</summary>
    private bool IsTimeUp => Now - (LastShowInterAdsTime = TimeWindow.Start(LastShowInterAdsTime, Now)) >= Client.Ins.Config.is_time;

    public void Init(JsonLiteDB db, JObject save, Action cb)
    {
        cb();
        LastShowInterAdsTime = Now;
        IsLastShowRewardAds = false;
        Native.InitAds();
    }

    public void Ready()
    {
        TavoAds = Client.Ins.Config.TVMode ? new TavoAds() : null;
        TavoAds?.Init();
    }

    /// <summary>Shows the house ad, a fresh one when the held one has paid out. Nothing outside television mode.</summary>
    public void ShowTavoAd(Action<bool>? onReward)
    {
        if (TavoAds is null)
            return;
        if (TavoAdInfo is { IsRewarded: false })
        {
            TavoAdDialog.Show(onReward);
            return;
        }

        WaitTip.Show();
        TavoAds.GetAd((ok, _, error) =>
        {
            WaitTip.Hide();
            if (ok)
            {
                TavoAdDialog.Show(onReward);
                return;
            }

            CommonTip.Show(error);
            onReward?.Invoke(false);
        });
    }

    public void CloseTavoAd() => TavoAds?.GetAd(null);

    /// <summary>Whether an interstitial may show now. When not, <paramref name="cb"/> runs at once.</summary>
    public bool CanShowInterInGame(Action? cb)
    {
        if (!IsSpared && (Client.Ins.Game.LevelPlayNumInter >= Client.Ins.Config.is_level || IsTimeUp))
            return true;

        cb?.Invoke();
        return false;
    }

    /// <summary>Shows an interstitial, when one is due, as the player comes back to the game.</summary>
    public void OnGamePauseInterAds(ref long exitTime)
    {
        if (exitTime == 0 || IsLastShowRewardAds)
        {
            IsLastShowRewardAds = false;
            LastShowInterAdsTime = Now;
            return;
        }

        if (IsTimeUp && !IsSpared)
        {
            StatEvent.Ad_Is_Play.Trigger("scenes", "Activate");
            StatEvent.Ad_Is_Activate_Play.Trigger();
            LastShowInterAdsTime = Now;
            ShowInter("", _ => LastShowInterAdsTime = Now, null);
        }

        exitTime = 0;
    }

    public void ShowInter(string placement, Action<JObject?>? start, Action<JObject?>? finish) =>
        Native.ShowInterAds(placement, start, finish);

    public bool IsVideoReady(string placement) => Native.IsVideoAdsReady(placement);

    /// <summary>The "Status" of the finish answer is true only for a video watched to its end.</summary>
    public void ShowVideo(string placement, Action<JObject?>? start, Action<JObject?>? finish) =>
        Native.ShowVideoAds(placement, start, finish);

    public void ShowBanner(string placement, Action<JObject?>? start, Action<JObject?>? finish, bool isTop) =>
        Native.ShowBannerAds(placement, start, finish, isTop);

    public void HideBanner() => Native.HideBannerAds();

    public void ShowNative(Node? rect, string placement) => ShowAt(rect, placement, Native.ShowNativeAds);

    public void HideNative() => Native.HideNativeAds();

    public void ShowFloat(Node? rect, string placement) => ShowAt(rect, placement, Native.ShowFloatAds);

    public void HideFloat() => Native.HideFloatAds();

    public void ShowBox(Node? rect, string placement) => ShowAt(rect, placement, Native.ShowBoxAds);

    public void HideBox() => Native.HideBoxAds();

    public void UpdateAdsConfig() => Native.UpdateAdsConfig(new JObject { ["IsRemoveAds"] = IsRemoveAds });

    private static void ShowAt(Node? rect, string placement, Action<string, string> show, [CallerMemberName] string caller = "")
    {
        if (rect == null)
            Log.Error($"[AdModule]:{caller} Rect is NULL");
        else
            show(placement, GetCornerInfo(rect));
    }

    /// <summary>Left, top, width and height as fractions of the window, from its top left corner.</summary>
    private static string GetCornerInfo(Node rect)
    {
        var topLeft = Stage.WorldToScreen(rect.WorldRect.Min with { Y = rect.WorldRect.Max.Y }) / Stage.ScreenSize;
        var size = rect.WorldRect.Size * Stage.PixelsPerUnit / Stage.ScreenSize;
        return $"{topLeft.X}|{topLeft.Y}|{size.X}|{size.Y}";
    }
}
