using System.IO.Compression;
using System.Text;
using Pelunor.Engine.Web;
using Pelunor.Framework.Json;
using Pelunor.Game.Platform.Http;

namespace Pelunor.Game.Platform.GameService;

/// <summary>A request's outcome: a transport error, the service's error, or the payload, which may be null.</summary>
public delegate void OnServiceReply(string? netErr, string? err, JToken? ret);

/// <summary>The client of the game service: the play session, the service's configuration and the request call.</summary>
public static class QuenraCenter
{
    public const string FormatError = "Response format error!";
    public const string NoServiceError = "There is no game service.";

    private static PlaySession? _session;

    static QuenraCenter() => Runtime.OnReset(() => (_session, AppConfig, Config, OnConfigInited) = (null, null, [], null));

    /// <summary>Hands over <see cref="Config"/> at every start and resume, and after every upload.</summary>
    public static event Action<JObject>? OnConfigInited;

    public static QuenraConfig? AppConfig { get; private set; }

    /// <summary>The configuration that the service last sent.</summary>
    public static JObject Config { get; private set; } = [];

    public static string? CurUid => _session?.Uid;

    public static bool HasService => Servers.Current.GameService.Length > 0;

    public static string CheckUpdateURL => Address("api/update/check");

    public static string FeedBackURL => Address(AppConfig is { } app
        ? $"feedback?appId={Escape(app.AppID)}&udid={Escape(app.UDID)}&uid={Escape(CurUid)}"
        : $"feedback?uid={Escape(CurUid)}");

    /// <summary>Starts the client, or resumes it after an absence.</summary>
    public static void Init(QuenraConfig config)
    {
        AppConfig = config;

        // Without a service nothing is ever sent, so nothing is kept to be sent either.
        if (_session == null && HasService)
        {
            LegacyPreferences.Upgrade();
            Config = ServiceFiles.ReadObject(ServiceFiles.PATH_CONFIG) ?? [];
            var events = new EventQueue();
            _session = new PlaySession(events);
            Stage.Add(new SessionReporter(_session, events));
        }

        _session?.Resume();
        OnConfigInited?.Invoke(Config);
    }

    public static void SetAccount(string uid, string name) => _session?.SetAccount(uid, name);

    public static void CheckFeedbackRedPoint(Action<bool> cb) => RequestAPI(
        "Feedback.RedPoint",
        new JObject { ["appId"] = AppConfig?.AppID, ["udid"] = AppConfig?.UDID, ["uid"] = CurUid },
        (_, _, reply) => cb(reply?.OptBool() ?? false));

    /// <summary>Sends one action, such as "Order.GetList". The callback runs exactly once, in a later frame.</summary>
    public static void RequestAPI(string action, JObject payload, OnServiceReply? cb)
    {
        if (!HasService)
        {
            Runtime.Post(() => cb?.Invoke(NoServiceError, null, null));
            return;
        }

        var address = Address($"api/{action.ToLowerInvariant().Replace('.', '/')}");
        var request = WebRequest.Post(
            address, Deflate(new JObject { ["P"] = payload }.ToString()), "application/json", Replies.GameService);
        request.Headers["Content-Encoding"] = "deflate";
        HttpManager.Send(request, (error, _) =>
        {
            if (error != null)
                cb?.Invoke(error, null, null);
            else if (JObject.OptParse(request.Text, null) is not { } reply)
            {
                request.LogFailure("It is not a JSON object.");
                cb?.Invoke(null, FormatError, null);
            }
            else if (reply["E"].IsValid)
                cb?.Invoke(null, reply["E"].ToString(), null);
            else
                cb?.Invoke(null, null, reply["P"].IsValid ? reply["P"] : null);
        });
    }

    /// <summary>Keeps the configuration of an upload's reply, when it has one, and hands over the current one.</summary>
    internal static void ReceiveConfig(JObject? config)
    {
        if (config != null)
        {
            Config = config;
            ServiceFiles.Write(ServiceFiles.PATH_CONFIG, config);
        }

        OnConfigInited?.Invoke(Config);
    }

    private static string Address(string path) => Servers.Address(Servers.Current.GameService, path);

    private static string Escape(string? value) => Uri.EscapeDataString(value ?? "");

    private static byte[] Deflate(string text)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest))
            deflate.Write(Encoding.UTF8.GetBytes(text));
        return packed.ToArray();
    }
}
