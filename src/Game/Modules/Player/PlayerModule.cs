using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Modules.Player;

/// <summary>The player's own record: lives, golden blocks, the store's sale and the cloud save's flags.</summary>
public sealed class PlayerModule : BaseModule
{
    public const int GOLDBLOCK_EXIST_TIME = (3 * 24 * Hour) - 1;
    public const int GRAND_PASS_MAX_STRENGTH = 8;

    private const int Hour = 3600;

    private readonly Strength _strength = new(0, 0);

    /// <summary>The account of the social sign-in; empty when signed out.</summary>
    public string UID { get; set; } = "";

    /// <summary>The one-time gold for the first cloud save is no longer due.</summary>
    public bool IsGetCoin { get; set; }

    public bool IsAutoUpload { get; set; }

    public bool IsUpLoadSuccess { get; set; }

    /// <summary>The cloud's time of this device's last transfer. It is kept outside the save, which travels.</summary>
    public long LastUploadTime
    {
        get => PlayerPrefsAES.GetLong("LastUploadTime", 0);
        set => PlayerPrefsAES.SetLong("LastUploadTime", value);
    }

    /// <summary>Rewarded videos watched today.</summary>
    public int RewardVideoTimes { get; set; }

    public int StrengthMax => _strength.MaxValue;

    /// <summary>Whether a level can't be started for want of a life.</summary>
    public bool IsOutOfLives => GetStamina() <= 0 && !IsUnlimitStaminaState();

    public long UnlimitStaminaFinishTimeStamp { get; private set; }

    /// <summary>What was left of the window of unlimited lives when it was last opened or extended: the most it can hold.</summary>
    public long UnlimitStaminaLength { get; private set; }

    /// <summary>Golden blocks collected toward the next reward.</summary>
    public int GoldBlockNum { get; set; }

    public long GoldBlockResetTime { get; private set; }

    /// <summary>Seconds that a sale lasts.</summary>
    public int PROMOTION_DURATION { get; } = Client.Ins.Config.sale_time * Hour;

    /// <summary>Seconds between two sales.</summary>
    public int PROMOTION_COOLDOWN { get; } = Client.Ins.Config.sale_Interval_time * Hour;

    public bool IsPromotion => GetPromotionLeftTime() > 0;

    public bool IsPromotionEnd { get; private set; }

    public long PromotionEndTime { get; private set; }

    public long PromotionRestartTime { get; private set; }

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        var saved = new SavedObject(json).Object(ToJsonKey());
        UID = saved.Text("UID", "");
        IsGetCoin = saved.Bool("IsGetCoin");
        IsAutoUpload = saved.Bool("IsAutoUpload");
        IsUpLoadSuccess = saved.Bool("IsUpLoadSuccess");
        RewardVideoTimes = saved.Int("RewardVideoTimes", 0);
        LoadStamina(saved);
        GoldBlockNum = saved.Int("GoldBlockNum", 0);
        GoldBlockResetTime = saved.Long("GoldBlockResetTime", 0);
        LoadPromotion(saved);
        GameModule.EventOnTomorrow.Register((_, _) => RewardVideoTimes = 0);
        cb();
    }

    /// <summary>The upload waits until here, so that a save which a later module can't read never reaches the cloud.</summary>
    public void Ready() => AutoCloudSave();

    public string ToJsonKey() => "ModPlayer";

    public JObject ToJsonValue() => new()
    {
        ["UID"] = UID,
        ["IsGetCoin"] = IsGetCoin,
        ["IsAutoUpload"] = IsAutoUpload,
        ["IsUpLoadSuccess"] = IsUpLoadSuccess,
        ["RewardVideoTimes"] = RewardVideoTimes,
        ["StrengthMax"] = StrengthMax,
        ["Strength"] = _strength.ToJson(),
        ["UnlimitStaminaFinishTimeStamp"] = TimeWindow.End(UnlimitStaminaFinishTimeStamp, UnlimitStaminaLength, LocalStamp.Now),
        ["UnlimitStaminaLength"] = UnlimitStaminaLength,
        ["GoldBlockNum"] = GoldBlockNum,
        ["GoldBlockResetTime"] = TimeWindow.End(GoldBlockResetTime, GOLDBLOCK_EXIST_TIME, LocalStamp.Now),
        ["IsPromotionEnd"] = IsPromotionEnd ? 1 : 0,
        ["PromotionEndTime"] = TimeWindow.End(PromotionEndTime, PROMOTION_DURATION, LocalStamp.Now),
        ["PromotionRestartTime"] = TimeWindow.End(PromotionRestartTime, PROMOTION_COOLDOWN, LocalStamp.Now),
    };

    public int GetStamina() => _strength.NowValue;

    public int GetStaminaRestoreNextTime() => _strength.RestoreNextTime;

    /// <summary>Spends or grants lives and saves. Nothing happens while lives are unlimited.</summary>
    public void ChangeStamina(int value)
    {
        if (IsUnlimitStaminaState())
            return;

        _strength.ChangeValue(value);
        GameModule.EventOnRefreshStamina.Trigger();
        Client.Ins.Save();
    }

    public void SetStamina(int value, bool isPlayAni = false) => _strength.SetValue(value, 0, isPlayAni);

    public void SetMaxStrength(int value) => _strength.SetMaxValue(value);

    public long UnlimitStaminaLeftTime()
    {
        (UnlimitStaminaFinishTimeStamp, var left) = TimeWindow.Keep(UnlimitStaminaFinishTimeStamp, UnlimitStaminaLength, LocalStamp.Now);
        return left;
    }

    public bool IsUnlimitStaminaState() => UnlimitStaminaLeftTime() > 0;

    /// <summary>Opens the window of unlimited lives, or extends it, by so many seconds.</summary>
    public void GetUnlimitStaminaTime(long prizeTime)
    {
        UnlimitStaminaLength = UnlimitStaminaLeftTime() + prizeTime;
        UnlimitStaminaFinishTimeStamp = LocalStamp.Now + UnlimitStaminaLength;
    }

    /// <summary>Fills the lives, makes them unlimited for so many more hours, and saves.</summary>
    public void AddUnlimitStaminaTime(int hour)
    {
        if (hour <= 0)
            return;

        _strength.ChangeValue(StrengthMax - GetStamina());
        GetUnlimitStaminaTime((long)hour * Hour);
        GameModule.EventOnRefreshStamina.Trigger();
        Client.Ins.Save();
    }

    /// <summary>Seconds left of the golden-block window, which opens the first time this is asked.</summary>
    public long GetGoldBlockResetLeftTime()
    {
        if (GoldBlockResetTime == 0)
            GoldBlockResetTime = LocalStamp.Now + GOLDBLOCK_EXIST_TIME;
        (GoldBlockResetTime, var left) = TimeWindow.Keep(GoldBlockResetTime, GOLDBLOCK_EXIST_TIME, LocalStamp.Now);
        return left;
    }

    public void ResetGoldBlock()
    {
        GoldBlockNum = 0;
        Client.Ins.Game.Golden.GoldenBlockRewardProgress = 0;
        GoldBlockResetTime = LocalStamp.Now + GOLDBLOCK_EXIST_TIME;
        GameModule.EventOnRefreshGoldBLockProgress.Trigger();
    }

    /// <summary>Seconds left of the sale; 0 after its end.</summary>
    public long GetPromotionLeftTime()
    {
        (PromotionEndTime, var left) = TimeWindow.Keep(PromotionEndTime, PROMOTION_DURATION, LocalStamp.Now);
        return left;
    }

    public void PromotionEnd()
    {
        IsPromotionEnd = true;
        PromotionRestartTime = PromotionEndTime + PROMOTION_COOLDOWN;
    }

    public void PromotionReStart()
    {
        IsPromotionEnd = false;
        PromotionEndTime = LocalStamp.Now + PROMOTION_DURATION;
    }

    /// <summary>Uploads the save quietly, if the player has switched that on and the cloud holds nothing newer.</summary>
    public void AutoCloudSave() => new CloudUpload(this).RunQuietly();

    /// <summary>Leaves the cloud's copy alone until the player has chosen between it and this save.</summary>
    public void StopAutoUpload() => IsAutoUpload = IsUpLoadSuccess = false;

    /// <summary>Uploads the save at the player's request, behind the wait overlay.</summary>
    /// <param name="onConflict">Lets the player choose between this save and the cloud's.</param>
    public void OnUpdateArchive(Action onConflict) => new CloudUpload(this).RunOnRequest(onConflict);

    /// <summary>Sets, in a save that has just been downloaded, the flags with which it is to start.</summary>
    public void MarkDownloaded(JObject save)
    {
        var player = save[ToJsonKey()].OptObject();
        player["UID"] = UID;
        foreach (var flag in new[] { nameof(IsGetCoin), nameof(IsAutoUpload), nameof(IsUpLoadSuccess) })
            player[flag] = true;
        if (!save[ToJsonKey()].IsObject)
            save[ToJsonKey()] = player;
    }

    private void LoadStamina(SavedObject saved)
    {
        var config = Client.Ins.Config;
        _strength.SetConfig(saved.Int("StrengthMax", config.life_recover_limit), config.life_recover_time);
        var strength = saved.Object("Strength");
        if (strength.IsEmpty)
            SetStamina(StrengthMax, true);
        else
            _strength.Init(strength);
        UnlimitStaminaFinishTimeStamp = saved.Long("UnlimitStaminaFinishTimeStamp", 0);

        // A save from before the length was kept holds the window as it stands.
        UnlimitStaminaLength = saved.Long(
            "UnlimitStaminaLength",
            UnlimitStaminaFinishTimeStamp == 0 ? 0 : Math.Max(0, UnlimitStaminaFinishTimeStamp - LocalStamp.Now));
    }

    private void LoadPromotion(SavedObject saved)
    {
        IsPromotionEnd = saved.Int("IsPromotionEnd", 0) == 1;
        PromotionEndTime = saved.Long("PromotionEndTime", LocalStamp.Now + PROMOTION_DURATION);
        PromotionRestartTime = saved.Long("PromotionRestartTime", 0);
        if (!IsPromotionEnd && !IsPromotion)
            PromotionEnd();
        if (!IsPromotion && TimeWindow.Left(PromotionRestartTime, PROMOTION_COOLDOWN, LocalStamp.Now) == 0)
            PromotionReStart();
    }
}
