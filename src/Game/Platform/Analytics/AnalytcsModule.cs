using Pelunor.Framework.Json;
using Pelunor.Framework.Resources;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules;
using Pelunor.Game.Modules.Config;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Game.Platform.GameService;

namespace Pelunor.Game.Platform.Analytics;

/// <summary>Starts the game-service client, keeps the play statistics and forwards named events to the host.</summary>
public sealed class AnalytcsModule : BaseModule
{
    private const string SaveKey = "ModAnalytcs";

    private PlayStatistics _statistics = new(new JObject());

    public void Init(JsonLiteDB db, JObject save, Action cb)
    {
        var native = Client.Ins.Native;
        native.RequestTracking(null);
        QuenraCenter.Init(new ServiceConfig(Client.Ins.Config, native));
        SetAccount(native.GetDeviceID(), "none");
        _statistics = new PlayStatistics(save[SaveKey].OptObject());
        OnEnterGame();
        cb();
    }

    public string ToJsonKey() => SaveKey;

    public JObject ToJsonValue() => _statistics.ToJson();

    public void SetAccount(string id, string name) => QuenraCenter.SetAccount(id, name);

    public void OnEnterGame() => _statistics.Enter();

    public void RefreshData() => _statistics.CountPlayTime();

    public void OnExitGame(bool needSave) => Record("Pause/Exit", needSave, null);

    public void OnGameWin(float useTime, int clearModelNum, bool needSave) =>
        Record("GameWin", needSave, () => _statistics.AddWins(useTime, clearModelNum));

    public void OnUseProp(bool needSave) => Record("UseProp", needSave, _statistics.AddPropUse);

    /// <summary>Forwards one event. Texts and numbers go as they are, any other value as its text.</summary>
    public void Event(string id, Dictionary<string, object>? param, string platform) =>
        Client.Ins.Native.ReportEvent(platform, id, param?.ToDictionary(pair => pair.Key, pair => Plain(pair.Value)));

    private static object Plain(object? value) =>
        value is string or sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal
            ? value
            : value?.ToString() ?? "";

    private void Record(string what, bool needSave, Action? count)
    {
        Log.Info(what);
        RefreshData();
        count?.Invoke();
        if (needSave)
            Client.Ins.Save();
    }

    private sealed class ServiceConfig(ClientConfig config, NativeModule native) : QuenraConfig
    {
        public string AppID => config.QuenraAppID;

        public string UDID => native.GetDeviceID();

        public string PkgType => native.GetPkgType();

        public string PkgVersion => FormattableString.Invariant($"{config.VersionCode}.{UpdateManager.Ins.PatchVersionCode}");

        public JObject DeviceInfo => native.GetDeviceInfo();
    }
}
