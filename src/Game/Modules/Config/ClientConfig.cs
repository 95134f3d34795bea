using Pelunor.Engine.Assets;
using Pelunor.Framework.Json;
using Pelunor.Framework.Resources;
using Pelunor.Framework.Storage;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Platform.GameService;

namespace Pelunor.Game.Modules.Config;

/// <summary>The tunable values: built-in defaults, the build's identity, and three layers that arrive at run time.</summary>
public sealed class ClientConfig
{
    public string Version { get; private set; } = "";
    public int VersionCode { get; private set; }
    public bool TVMode { get; private set; }
    public bool Log { get; private set; }
    public bool ShowFPS { get; private set; }
    public string QuenraAppID { get; private set; } = "";

    public bool SupportIAP { get; private set; }
    public bool SupportFeedback { get; private set; } = true;
    public bool SupportUserCenter { get; private set; } = true;
    public bool SupportCDKey { get; private set; }
    public bool SupportQRCode { get; private set; }
    public bool SupportShare { get; private set; } = true;
    public bool SupportLeaderboard { get; private set; }
    public bool SupportSNS { get; private set; }
    public bool SupportMoreGame { get; private set; }
    public bool SupportScan { get; private set; }
    public bool SupportPay { get; private set; }
    public bool SupportQuit { get; private set; }
    public bool SupportReview { get; private set; }

    public string? CheckUpdateURL { get; private set; }
    public string? FeedbackURL { get; private set; }
    public string ShareURL { get; private set; } = "";

    /// <summary>The pay type of every product.</summary>
    public string TypeName { get; private set; } = "test";
    public bool CanAutoLogin { get; private set; }

    /// <summary>Whether sign-in goes through the publisher's account service.</summary>
    public bool UseTavo { get; set; }
    public string TavoAppID { get; private set; } = "";
    public bool IsDrumelle { get; private set; }

    /// <summary>The time windows in which the publisher's own ads are hidden.</summary>
    public JArray? AdHideTime { get; private set; }
    public float cd_Time { get; private set; } = 28800;
    public float cd_Time2 { get; private set; } = 300;
    public int finADInterval { get; private set; } = 1;
    public bool Quick { get; private set; }
    public bool is_show_facebook { get; private set; } = true;

    /// <summary>Seconds between two interstitials.</summary>
    public int is_time { get; private set; } = 240;

    /// <summary>Won levels between two interstitials.</summary>
    public int is_level { get; private set; } = 3;

    /// <summary>Wins in one run after which a player is no longer new.</summary>
    public int is_safe_level { get; private set; } = 5;

    /// <summary>The usual stamina maximum.</summary>
    public int life_recover_limit { get; private set; } = 5;

    /// <summary>Seconds in which one life comes back.</summary>
    public int life_recover_time { get; private set; } = 1800;

    /// <summary>Rewarded videos that the win screens offer in a day; -1 for no limit.</summary>
    public int reward_limit { get; private set; } = -1;

    /// <summary>Hours that a sale lasts.</summary>
    public int sale_time { get; private set; } = 8;

    /// <summary>Hours between two sales.</summary>
    public int sale_Interval_time { get; private set; } = 72;
    public int reserve_unlock_level { get; private set; } = 1;
    public int double_unlock_level { get; private set; } = 6;
    public int daily_unlock_level { get; private set; } = 11;
    public int gold_unlock_level { get; private set; } = 15;

    public JObject NativeConfig { get; } = new();
    public JObject ServerConfig { get; } = new();
    public JObject ThirdConfig { get; } = new();

    private readonly HashSet<string> _passedOver = [];

    public event Action? OnChange;

    /// <summary>A layered value: the remote configuration wins over the game service, and that over the host.</summary>
    public JToken this[string key] =>
        ThirdConfig[key].IsValid ? ThirdConfig[key] : ServerConfig[key].IsValid ? ServerConfig[key] : NativeConfig[key];

    public static ClientConfig Load()
    {
        var config = new ClientConfig();
        var asset = UResources.Load<TextAsset>("ClientConfig");
        config.Set(asset == null ? new JObject() : JObject.OptParse(DESUtil.DefaultDecrypt(asset.Text)));
        return config;
    }

    /// <summary>Whether a deciphered configuration asset holds every member of the build's identity that is read here.</summary>
    public static bool IsIdentity(JObject? data) =>
        data is not null
        && data["Version"].IsString && data["QuenraAppID"].IsString && data["VersionCode"].IsNumber
        && data["TVMode"].IsBool && data["Log"].IsBool && data["ShowFPS"].IsBool;

    /// <summary>Takes the build's identity and starts to follow the game service.</summary>
    public void Set(JObject data)
    {
        Version = data["Version"].OptString();
        VersionCode = data["VersionCode"].OptInt(0);
        TVMode = data["TVMode"].OptBool(false);
        Log = data["Log"].OptBool(false);
        ShowFPS = data["ShowFPS"].OptBool(false);
        QuenraAppID = data["QuenraAppID"].OptString();
        QuenraCenter.OnConfigInited += UpdateServerConfig;
    }

    /// <summary>Stops following the game service, which outlives the client.</summary>
    public void Detach() => QuenraCenter.OnConfigInited -= UpdateServerConfig;

    public void UpdateNativeConfig(JObject? config) => UpdateLayer(NativeConfig, config);

    public void UpdateServerConfig(JObject? config) => UpdateLayer(ServerConfig, config);

    public void UpdateThirdConfig(JObject? config) =>
        UpdateLayer(
            ThirdConfig, config, config == null ? StatEvent.Firebase_Remote_GetFail : StatEvent.Firebase_Remote_GetSuccess);

    /// <summary>Reads every layered key again. A key that no layer holds keeps its value.</summary>
    public void Update()
    {
        // What kind of device this is, only its host can say.
        TVMode = NativeConfig["TVMode"].OptBool(TVMode);
        SupportIAP = this["SupportIAP"].OptBool(SupportIAP);
        SupportFeedback = this["SupportFeedback"].OptBool(SupportFeedback);
        SupportUserCenter = this["SupportUserCenter"].OptBool(SupportUserCenter);
        SupportCDKey = this["SupportCDKey"].OptBool(SupportCDKey);
        SupportQRCode = this["SupportQRCode"].OptBool(SupportQRCode);
        SupportShare = this["SupportShare"].OptBool(SupportShare);
        SupportLeaderboard = this["SupportLeaderboard"].OptBool(SupportLeaderboard);
        SupportSNS = this["SupportSNS"].OptBool(SupportSNS);
        SupportMoreGame = this["SupportMoreGame"].OptBool(SupportMoreGame);
        SupportScan = this["SupportScan"].OptBool(SupportScan);
        SupportPay = this["SupportPay"].OptBool(SupportPay);
        SupportQuit = this["SupportQuit"].OptBool(SupportQuit);
        SupportReview = this["SupportReview"].OptBool(SupportReview);
        ShareURL = this["share_url"].OptString(ShareURL);
        TypeName = this["TypeName"].OptString(TypeName);
        CanAutoLogin = this["CanAutoLogin"].OptBool(CanAutoLogin);
        UseTavo = this["UseTavo"].OptBool(UseTavo);
        TavoAppID = this["TavoAppID"].OptString(TavoAppID);
        IsDrumelle = this["IsDrumelle"].OptBool(IsDrumelle);
        cd_Time = Number("cd_Time", cd_Time);
        cd_Time2 = Number("cd_Time2", cd_Time2);
        finADInterval = Whole("finADInterval", finADInterval);
        Quick = this["Quick"].OptBool(Quick);
        is_show_facebook = this["is_show_facebook"].OptBool(is_show_facebook);
        is_time = Whole("is_time", is_time);
        is_level = Whole("is_level", is_level);
        is_safe_level = Whole("is_safe_level", is_safe_level);
        life_recover_limit = Whole("Life_max", life_recover_limit);
        life_recover_time = Whole("life_recover_time", life_recover_time);
        reward_limit = Whole("reward_limit", reward_limit);
        sale_time = Whole("sale_time", sale_time);
        sale_Interval_time = Whole("sale_Interval_time", sale_Interval_time);
        reserve_unlock_level = Whole("reserve_unlock_level", reserve_unlock_level);
        double_unlock_level = Whole("double_unlock_level", double_unlock_level);
        daily_unlock_level = Whole("daily_unlock_level", daily_unlock_level);
        gold_unlock_level = Whole("gold_unlock_level", gold_unlock_level);
        CheckUpdateURL = QuenraCenter.CheckUpdateURL;
        FeedbackURL = QuenraCenter.FeedBackURL;
        AdHideTime = HideWindow();
    }

    public JObject ToJson() =>
        new() { ["TVMode"] = TVMode, ["Log"] = Log, ["ShowFPS"] = ShowFPS, ["QuenraAppID"] = QuenraAppID };

    private int Whole(string key, int current) => InRange(key) is { } number ? (int)number : current;

    private float Number(string key, float current) => InRange(key) is { } number ? (float)number : current;

    /// <summary>A key that no layer holds keeps its value; so does one of the wrong kind or out of range, which is told.</summary>
    private double? InRange(string key)
    {
        var value = this[key];
        var number = value.OptDouble(double.NaN);
        if (!value.IsValid || ConfigMembers.Of(key).Allows(number))
            return double.IsNaN(number) ? null : number;
        PassOver(key, value);
        return null;
    }

    /// <summary>A copy: the layer's own array changes in place when the layer is next merged.</summary>
    private JArray? HideWindow() => this["AdHideTime"].GetArray()?.Copy();

    /// <summary>Every layer update reads each key again, so a value is told of only the first time.</summary>
    private void PassOver(string key, JToken value)
    {
        if (_passedOver.Add($"{key}={value}"))
            Engine.Log.Warning($"The configuration's {key} of {value} is passed over: it must be {ConfigMembers.Of(key).Expected}.");
    }

    /// <summary>
    /// A number or a hide window that does not fit is told and kept out of its layer, which keeps the value it had, or none.
    /// Merged in, it would hide the value of a layer below, or a window would mix place by place with its layer's last one.
    /// </summary>
    private JObject WithoutUnfit(JObject config)
    {
        var unfit = config.Members.Where(member => ConfigMembers.Find(member.Key) is { } known && !Fits(known, member.Value))
            .Select(member => member.Key)
            .ToList();
        if (unfit.Count == 0)
            return config;

        var fitting = config.Copy();
        foreach (var key in unfit)
        {
            PassOver(key, config[key]);
            fitting.Remove(key);
        }

        return fitting;
    }

    /// <summary>Flags and texts are read leniently, numbers however they were written, as <see cref="InRange"/> does.</summary>
    private static bool Fits(ConfigMember member, JToken value) => !value.IsValid || member.Kind switch
    {
        ConfigKind.HideWindow => member.Fits(value),
        ConfigKind.Whole or ConfigKind.Number => member.Allows(value.OptDouble(double.NaN)),
        _ => true,
    };

    private void UpdateLayer(JObject layer, JObject? config, StatEvent? report = null)
    {
        if (config != null)
        {
            layer.Merge(WithoutUnfit(config));
            Update();
        }

        report?.Trigger();
        OnChange?.Invoke();
    }
}
