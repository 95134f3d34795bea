using System.Runtime.InteropServices;
using Pelunor.Desktop.Host.Cards;
using Pelunor.Engine;
using Pelunor.Engine.Web;
using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;
using Pelunor.Game;
using Pelunor.Game.Platform;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Game.Platform.Http;
using Pelunor.Game.Platform.Purchases;

namespace Pelunor.Desktop.Host;

/// <summary>The game's host on a desktop. It needs no window, and never pretends that money or an account is real.</summary>
public sealed class DesktopHost : IHost, IDisposable
{
    private const string Channel = "desktop";

    /// <summary>The same everywhere, because whose save it is depends on the cloud folder alone.</summary>
    private const string LocalProfile = "local-profile";

    /// <summary>The member of an order's extras that names where the store tells the service of its payment.</summary>
    public const string PaidNotice = "paidNotice";

    private readonly Settings _settings;
    private readonly CloudFolder _cloud;
    private readonly AnalyticsLog _analytics;
    private IHostCallback? _game;
    private HostCard? _card;

    /// <param name="settings">Null reads the data folder's settings file.</param>
    /// <exception cref="SettingsException">That file can't be used.</exception>
    public DesktopHost(string dataFolder, Settings? settings = null)
    {
        _settings = settings ?? Settings.Load(dataFolder);
        _cloud = new CloudFolder(_settings.CloudFolder ?? SystemPaths.CloudBeside(dataFolder));
        _analytics = new AnalyticsLog(dataFolder);
    }

    /// <summary>The browser and the notifications. Without them the host only logs what it would have shown.</summary>
    public ISystemShell? Shell { get; init; }

    /// <summary>What reminders are timed by.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    private Reminders Reminders => field ??= new Reminders(Time, Shell);

    /// <summary>Becomes the host of the run that has just started, and applies the settings to it.</summary>
    public DesktopHost Install()
    {
        NativeModule.Host = this;
        Servers.Current = _settings.Servers;
        CacheFile.Spared.UnionWith([Settings.FileName, OwnedProducts.FileName]);
        if (_settings.PreferencesKey is { } preferences)
            (AESKey.DefaultKey, AESKey.DefaultIV) = preferences;
        if (_settings.ConfigurationKey is { } configuration)
            (DESKey.DefaultKey, DESKey.DefaultIV) = configuration;
        return this;
    }

    public object? Call(HostOperation operation, params object[] arguments)
    {
        switch (operation)
        {
            case HostOperation.Ins:
                return this;
            case HostOperation.GetChannelName or HostOperation.GetPkgType:
                return Channel;
            case HostOperation.GetDeviceID:
                // The machine is not fingerprinted: the game makes up an id of its own.
                return "";
            case HostOperation.GetDeviceInfo:
                return new JObject { ["os"] = RuntimeInformation.RuntimeIdentifier, ["locale"] = Runtime.Locale }.ToString();
            case HostOperation.IsVideoAdsReady:
                return true;
            default:
                Perform(operation, arguments);
                return null;
        }
    }

    public void Dispose()
    {
        Reminders.Clear();
        _analytics.Dispose();
    }

    private void Perform(HostOperation operation, object[] arguments)
    {
        switch (operation, arguments)
        {
            case (HostOperation.SetCallback, [IHostCallback game]):
                _game = game;
                break;
            case (HostOperation.Init, [int id]):
                Answer(id, new JObject { ["Config"] = _settings.Config });
                break;
            case (HostOperation.Quit, _):
                AskToQuit();
                break;
            case (HostOperation.ReportEvent, [_, string name, Dictionary<string, object> parameters]):
                _analytics.Append(name, parameters);
                break;
            case (HostOperation.Login or HostOperation.ConnectSNS, [_, int id]):
                Answer(id, new JObject { ["UID"] = LocalProfile, ["Status"] = true });
                break;
            case (HostOperation.CheckCloudArchive, [string file, int id]):
                _cloud.Check(file, answer => Answer(id, answer));
                break;
            case (HostOperation.UploadCloudArchive, [string file, int id]):
                _cloud.Upload(file, answer => Answer(id, answer));
                break;
            case (HostOperation.DownloadCloudArchive, [string file, int id]):
                _cloud.Download(file, answer => Answer(id, answer));
                break;
            case (HostOperation.RemoveCloudArchive, [string file, int id]):
                _cloud.Remove(file, answer => Answer(id, answer));
                break;
            case (HostOperation.LocalNotification, [string title, string message, long time, bool repeatsDaily]):
                Reminders.Schedule(title, message, time, repeatsDaily);
                break;
            case (HostOperation.CleanNotification, _):
                Reminders.Clear();
                break;
            case (HostOperation.OpenWebView, [string address]):
                Browse(address);
                break;
            case (HostOperation.Review, _):
                Browse(_settings.Servers.Website);
                break;
            case (HostOperation.Order, [string order, int id]):
                Sell(JObject.OptParse(order), id);
                break;
            case (HostOperation.Restore, [string order, int id]):
                Answer(id, OwnedProducts.Has(JObject.OptParse(order)["storeID"].OptString()) ? [] : new RestoreMiss(OwnedProducts.KeptAs).ToJson());
                break;
            case (HostOperation.ShowVideoAds, [_, int start, int finish]):
                ShowAd(new VideoCard(), start, finish);
                break;
            case (HostOperation.ShowInterAds, [_, int start, int finish]):
                ShowAd(new InterstitialCard(), start, finish);
                break;
            case (HostOperation.ShowBannerAds, [_, _, int finish, _]):
                // There is never a banner: it does not start, and is gone at once.
                Answer(finish, null);
                break;
            case (HostOperation.Vibrator, _):
                break;
            default:
                // The rest means nothing on a desktop. Its only integers are callback ids, and each is told so.
                foreach (var id in arguments.OfType<int>())
                    Answer(id, null);
                break;
        }
    }

    private void Answer(int id, JObject? answer) => _game?.OnCallback(id, answer?.ToString() ?? "");

    /// <summary>One card at a time: another that is asked for meanwhile counts as dismissed.</summary>
    private bool Show(HostCard card, Action<bool> onClosed)
    {
        if (_card is { IsOpen: true })
            onClosed(false);
        else
            (_card = card).Open(onClosed);
        return card.IsOpen;
    }

    private void AskToQuit() => Show(new QuitCard(), confirmed =>
    {
        if (confirmed)
            Runtime.RequestQuit();
    });

    private void ShowAd(HostCard card, int start, int finish)
    {
        if (Show(card, completed => Answer(finish, new JObject { ["Status"] = completed })))
            Answer(start, []);
    }

    private void Sell(JObject order, int id)
    {
        var title = Client.Ins.IAP.Products.TryGetValue(order["id"].OptInt(), out var product)
            ? ProductTexts.TitleOf(product)
            : order["name"].OptString();
        Show(new PurchaseSheet(title, IAPProduct.PriceText(order["usPrice"].OptFloat(), order["cnPrice"].OptFloat())), bought =>
        {
            if (bought && order["type"].OptEnum(IAPProductType.Consumable) == IAPProductType.NonConsumable)
                OwnedProducts.Add(order["storeID"].OptString());
            if (bought && order["ext"].OptObject()[PaidNotice].OptString() is { Length: > 0 } notice)
                TellPaid(notice);
            Answer(id, bought ? [] : null);
        });
    }

    /// <summary>
    /// A store tells the service of a payment that it took, at the address that the order names, as its own server would;
    /// the game asks the service again until it has heard.
    /// </summary>
    private static void TellPaid(string notice) => HttpManager.Send(WebRequest.Post(notice, [], "application/json", Replies.GameService), null);

    private void Browse(string text)
    {
        // The address stays out of the log: it may hold a token.
        if (!Uri.TryCreate(text, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            Log.Info("There is no web page to open.");
        else if (Shell?.Browse(address) != true)
            Log.Warning($"There is no browser to open a page of {address.Host}.");
    }
}
