using Pelunor.Engine.Web;
using Pelunor.Framework.Json;
using Pelunor.Game.Platform.Http;

namespace Pelunor.Game.Platform.Ads;

/// <summary>The client of the publisher's advertising service, which television builds use.</summary>
public sealed class TavoAds
{
    private const string EmptyReplyText = "UI_TAVOAD_EMPTY_REPLY";
    private const int Accepted = 1;

    /// <summary>The addresses of an ad are kept with it and its page becomes a QR code.</summary>
    private static readonly (string, int)[] AdBounds = [("url", ReplyText.MaxToken), ("img", ReplyText.MaxToken)];

    /// <summary>The current ad; none until a fetch has succeeded.</summary>
    public TavoAdInfo? AdInfo { get; private set; }

    /// <summary>The hide window that was last tested.</summary>
    public AdShowTime? ShowTime { get; private set; }

    public bool IsShow => Client.Ins.Config.AdHideTime is not { } window || (ShowTime = new AdShowTime(window)).IsShow;

    /// <summary>Posts a form and answers once: whether the service agreed, its "data", and the error's text.</summary>
    public static void RequestAPI(OrderedDictionary<string, string> form, string url, Action<bool, JToken?, string> onDone)
    {
        if (url.Length == 0)
        {
            onDone(false, null, T(LString.UI_NET_ERROR));
            return;
        }

        HttpManager.SimplePost(url, form, Replies.Ads, (error, request) =>
        {
            var reply = error == null ? JObject.OptParse(request.Text, null) : null;
            var refusal = error != null || reply != null ? null
                : request.Text.Length == 0 ? "It is empty."
                : "It is not JSON.";
            var overlong = reply != null ? ReplyText.Overlong(reply["data"].OptObject(), AdBounds) : null;
            if (refusal != null || overlong != null)
                request.LogFailure((refusal ?? overlong)!);

            if (error != null)
                onDone(false, null, error);
            else if (reply == null || overlong != null)
                onDone(false, null, T(EmptyReplyText));
            else if (reply["code"].OptInt() == Accepted)
                onDone(true, reply["data"], "");
            else
                onDone(false, null, ReplyText.Message(reply, T(EmptyReplyText)));
        });
    }

    public void Init() => GetAd(null);

    /// <summary>Fetches the current ad. A failure keeps the one that is held.</summary>
    public void GetAd(Action<bool, TavoAdInfo?, string>? onDone) => RequestAPI(Form(), Address("get_adv"), (ok, data, error) =>
    {
        var info = ok ? Read(data!, ref error) : null;
        AdInfo = info ?? AdInfo;
        onDone?.Invoke(info != null, info, error);
    });

    internal static string Address(string operation) => Servers.Address(Servers.Current.Ads, $"api/Adv/{operation}");

    /// <summary>The fields that every request starts with.</summary>
    internal static OrderedDictionary<string, string> Form() =>
        new() { ["app_id"] = Client.Ins.Config.TavoAppID, ["udid"] = Client.Ins.Native.GetDeviceID() };

    private static TavoAdInfo? Read(JToken data, ref string error)
    {
        try
        {
            return new TavoAdInfo(data.AsObject());
        }
        catch (JsonException exception)
        {
            Log.Warning($"The house ad can't be read: {exception.Message}");
            error = exception.Message;
            return null;
        }
    }
}
