using System.Globalization;
using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Platform.Bridge;

/// <summary>The bridge to the host: start-up, events and what the game knows about the device.</summary>
public sealed partial class NativeModule : BaseModule
{
    private const string ChannelThatNeedsLogin = "VIVO";

    private static string _deviceId = "";

    private NativeDelegate _delegate = new();

    static NativeModule() => Runtime.OnReset(() => (Host, _deviceId) = (null, ""));

    /// <summary>The host of this run. Whoever starts the game sets it before the client starts; it outlives a restart.</summary>
    public static IHost? Host { get; set; }

    public void Init(JsonLiteDB db, JObject save, Action cb) => Init(cb);

    /// <summary>Completes when the host has answered with its configuration.</summary>
    public void Init(Action cb)
    {
        _delegate = new NativeDelegate();
        RegisterEvent(Defines.ConfigUpdateEvent, config => Client.Ins.Config.UpdateThirdConfig(config));
        Call(HostOperation.SetCallback, _delegate);
        Call(HostOperation.Init, Wrap(answer =>
        {
            answer ??= new JObject();
            Client.Ins.Config.UpdateNativeConfig(answer["Config"].OptObject());
            Client.Ins.Login.LoginData = answer["LoginData"].GetObject();
            cb();
        }));
        if (GetChannelName() == ChannelThatNeedsLogin)
            Login(null, null);
    }

    public void Destroy() => _delegate.Close();

    /// <summary>The callbacks that the host has yet to answer.</summary>
    public int WaitingCallbacks => _delegate.Waiting;

    public void RegisterEvent(string evt, Action<JObject?> cb) => _delegate.RegisterEvent(evt, cb);

    public void RemoveEvent(string evt, Action<JObject?> cb) => _delegate.RemoveEvent(evt, cb);

    /// <summary>Delivers an event as if the host had sent it.</summary>
    public void OnEvent(string evt, string content) => _delegate.OnEvent(evt, content);

    public string GetChannelName() => Text(HostOperation.GetChannelName);

    public string GetPkgType() => Text(HostOperation.GetPkgType);

    public JObject GetDeviceInfo() => JObject.OptParse(Text(HostOperation.GetDeviceInfo));

    /// <summary>The id of this device: the host's, or a random one when the host has none. It is kept for good.</summary>
    public string GetDeviceID()
    {
        if (_deviceId.Length == 0)
            _deviceId = PlayerPrefsAES.GetString(Defines.SettingUDID, "");
        if (_deviceId.Length > 0)
            return _deviceId;

        var id = Text(HostOperation.GetDeviceID).Replace(" ", "");
        if (id.Length == 0 || id == Guid.Empty.ToString())
            id = Guid.NewGuid().ToString("N");
        PlayerPrefsAES.SetString(Defines.SettingUDID, id);
        return _deviceId = id;
    }

    /// <summary>No host asks the player about tracking, so the answer is yes, at once.</summary>
    public void RequestTracking(Action<JObject?>? cb) => cb?.Invoke(new JObject { ["Status"] = true });

    /// <summary>Forwards an analytics event. Hosts take texts, integers, booleans, arrays and doubles.</summary>
    public void ReportEvent(string platform, string actionId, Dictionary<string, object>? parameters)
    {
        var typed = new Dictionary<string, object>(parameters?.Count ?? 0);
        foreach (var (key, value) in parameters ?? [])
        {
            typed[key] = value is string or int or bool or JArray
                ? value
                : double.Parse(Convert.ToString(value, CultureInfo.InvariantCulture)!, CultureInfo.InvariantCulture);
        }

        Call(HostOperation.ReportEvent, platform, actionId, typed);
    }

    private static object? Call(HostOperation operation, params object[] arguments) =>
        (Host ?? throw new InvalidOperationException("The game has no host.")).Call(operation, arguments);

    private static string Text(HostOperation operation) => Call(operation) as string ?? "";

    private int Wrap(Action<JObject?>? callback) => _delegate.WrapCallback(callback);

    private void Show(HostOperation operation, string placement, Action<JObject?>? start, Action<JObject?>? finish, params object[] more)
    {
        var (startId, finishId) = _delegate.WrapShowing(start, finish);
        Call(operation, [placement, startId, finishId, .. more]);
    }
}
