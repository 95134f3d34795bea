using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Platform.Bridge;

// One method for each operation that passes straight through to the host. A callback that gets null has failed.
public sealed partial class NativeModule
{
    public void Login(JObject? ext, Action<JObject?>? cb) => Call(HostOperation.Login, ext?.ToString() ?? "{}", Wrap(cb));

    public void Logout() => Call(HostOperation.Logout);

    public void OpenUserCenter() => Call(HostOperation.OpenUserCenter);

    public void ConnectSNS(string snsName, Action<JObject?>? cb) => Call(HostOperation.ConnectSNS, snsName, Wrap(cb));

    public void QueryAuthInfo(string bizId, string uid) => Call(HostOperation.QueryAuthInfo, bizId, uid);

    public void ClearGoogleAccount() => Call(HostOperation.ClearGoogleAccount);

    public void Order(JObject info, Action<JObject?>? cb) => Call(HostOperation.Order, info.ToString(), Wrap(cb));

    public void Restore(JObject info, Action<JObject?>? cb) => Call(HostOperation.Restore, info.ToString(), Wrap(cb));

    public void CheckSubscription(JObject info, Action<JObject?>? cb) =>
        Call(HostOperation.CheckSubscription, info.ToString(), Wrap(cb));

    /// <summary>Asks for the store's prices, which come back as <see cref="Defines.IAPUpdateEvent"/>.</summary>
    public void UpdatePrice(JObject info) => Call(HostOperation.UpdatePrice, info.ToString());

    public void CheckGoogleOrder(Action<JObject?>? cb) => Call(HostOperation.CheckGoogleOrder, Wrap(cb));

    public void ShowOppoStore(Action? cb)
    {
        Call(HostOperation.ShowOppoStore);
        cb?.Invoke();
    }

    public void InitAds() => Call(HostOperation.InitAds);

    public void UpdateAdsConfig(JObject info) => Call(HostOperation.UpdateAdsConfig, info.ToString());

    public bool IsVideoAdsReady(string placement) => Call(HostOperation.IsVideoAdsReady, placement) is true;

    public void ShowVideoAds(string placement, Action<JObject?>? start, Action<JObject?>? finish) =>
        Show(HostOperation.ShowVideoAds, placement, start, finish);

    public void ShowInterAds(string placement, Action<JObject?>? start, Action<JObject?>? finish) =>
        Show(HostOperation.ShowInterAds, placement, start, finish);

    public void ShowBannerAds(string placement, Action<JObject?>? start, Action<JObject?>? finish, bool isTop) =>
        Show(HostOperation.ShowBannerAds, placement, start, finish, isTop);

    public void HideBannerAds() => Call(HostOperation.HideBannerAds);

    public void ShowNativeAds(string placement, string info) => Call(HostOperation.ShowNativeAds, placement, info);

    public void HideNativeAds() => Call(HostOperation.HideNativeAds);

    public void ShowFloatAds(string placement, string info) => Call(HostOperation.ShowFloatAds, placement, info);

    public void HideFloatAds() => Call(HostOperation.HideFloatAds);

    public void ShowBoxAds(string placement, string info) => Call(HostOperation.ShowBoxAds, placement, info);

    public void HideBoxAds() => Call(HostOperation.HideBoxAds);

    /// <summary>
    /// Answers with the "UpdatedTime" of the file's cloud copy, or null when there is none. An answer without a time says
    /// that the cloud can't be read.
    /// </summary>
    public void CheckCloudArchive(string fileName, Action<JObject?>? cb) =>
        Call(HostOperation.CheckCloudArchive, fileName, Wrap(cb));

    /// <summary>The copy's time in an answer of <see cref="CheckCloudArchive"/>; none without a copy that can be read.</summary>
    public static long? CloudTime(JObject? answer) => answer?["UpdatedTime"].GetLong();

    /// <summary>Answers with the "UpdatedTime" that the cloud now records.</summary>
    public void UploadCloudArchive(string fileName, Action<JObject?>? cb) =>
        Call(HostOperation.UploadCloudArchive, fileName, Wrap(cb));

    /// <summary>Replaces the file with its cloud copy and answers with that copy's time as "DownloadTime".</summary>
    public void DownloadCloudArchive(string fileName, Action<JObject?>? cb) =>
        Call(HostOperation.DownloadCloudArchive, fileName, Wrap(cb));

    public void RemoveCloudArchive(string fileName, Action<JObject?>? cb) =>
        Call(HostOperation.RemoveCloudArchive, fileName, Wrap(cb));

    /// <summary>Schedules a reminder for a time in Unix milliseconds.</summary>
    public void LocalNotification(string title, string message, long time, bool isRepeatDay) =>
        Call(HostOperation.LocalNotification, title, message, time, isRepeatDay);

    public void CleanNotification() => Call(HostOperation.CleanNotification);

    public void InitLeaderboard() => Call(HostOperation.InitLeaderboard);

    public void ShowLeaderboard(string id) => Call(HostOperation.ShowLeaderboard, id);

    public void ReportLeaderboard(string id, string score) => Call(HostOperation.ReportLeaderboard, id, score);

    public void OpenNativeView(string url) => Call(HostOperation.OpenWebView, url);

    public void Review() => Call(HostOperation.Review);

    public void MoreGame() => Call(HostOperation.MoreGame);

    public void Share(string text, string imagePath, string url) => Call(HostOperation.Share, text, imagePath, url);

    public void FetchAppLinkData(Action<JObject?>? onDone) => Call(HostOperation.FetchAppLinkData, Wrap(onDone));

    public void Vibrator(int duration, int amplitude) => Call(HostOperation.Vibrator, duration, amplitude);

    public void CameraScan(Action<JObject?>? cb) => Call(HostOperation.CameraScan, Wrap(cb));

    public void SavePhoto(Action<JObject?>? cb, string fileName, byte[] image) =>
        Call(HostOperation.SavePhoto, Wrap(cb), fileName, image);

    public void Home() => Call(HostOperation.Home);

    public void Quit() => Call(HostOperation.Quit);
}
