using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules.Player;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Modules.Pass;

/// <summary>The season pass: for seven days, the honey pots of won levels fill a free and a paid track of rewards.</summary>
public sealed partial class OrvPassModule : BaseModule
{
    public const int UNLOCKLEVEL = 51;
    public const long DurationTime = 7 * 24 * 3600;
    public const int PurchasesPerFreePass = 3;

    private const int PotsForFlawlessWin = 3;
    private const float SecondsPerPot = 0.2f;

    public IReadOnlyList<OrvPassData> OrvPassConfigs { get; private set; } = [];

    public bool IsOrvPassUnlocked { get; set; }

    public OrvPassState CurOrvPassState { get; set; }

    public long EndTime { get; private set; }

    public bool IsGrandPassUnlocked { get; set; }

    /// <summary>Purchases of the paid track that have not yet been turned into a free one.</summary>
    public int GrandPassBuyTimes { get; set; }

    public bool HasFreePass => GrandPassBuyTimes >= PurchasesPerFreePass;

    /// <summary>The pots earned this season.</summary>
    public int TotalHoneyPotCount { get; private set; }

    /// <summary>The pots that the pass screen's track has shown so far. The pass level goes by this count.</summary>
    public float LastHoneyPotCountVertical { get; set; }

    /// <summary>The pots that the pass screen's bar has shown so far.</summary>
    public float LastHoneyPotCountHorizontal { get; set; }

    /// <summary>The pots into the current level that the home menu's button shows.</summary>
    public int CurHoneyPotCount { get; set; }

    /// <summary>The start dialog has been shown since the last reset.</summary>
    public bool IsShowStartAlready { get; set; }

    public int CurPassLevel => Walk(LastHoneyPotCountVertical).Level;

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        OrvPassConfigs = db.Rows("OrvPass", row => new OrvPassData(row));
        var saved = new SavedObject(json).Object(ToJsonKey());
        var levels = saved.Ints("orvPassDataValue");
        var tracks = saved.Ints("orvPassDataKey");
        _received.AddRange(tracks.Select((track, i) => ((OrvPassItemType)track, levels.ElementAtOrDefault(i))));
        IsOrvPassUnlocked = saved.Int("IsOrvPassUnlocked", 0) == 1;
        CurOrvPassState = (OrvPassState)saved.Int("CurOrvPassState", 0, min: 0, max: (int)OrvPassState.End);
        EndTime = saved.Long("EndTime", 0);
        IsGrandPassUnlocked = saved.Int("IsGrandPassUnlocked", 0) == 1;
        GrandPassBuyTimes = saved.Int("GrandPassBuyTimes", 0);
        LastHoneyPotCountVertical = LastHoneyPotCountHorizontal = TotalHoneyPotCount = saved.Int("TotalHoneyPotCount", 0);
        ReadPayments(saved);
        CurHoneyPotCount = (int)GetOrvPassProgressHorizontalInfo().Remainder;

        if (CurOrvPassState == OrvPassState.Started && EndLeftTime() <= 0)
        {
            EndPass();
            if (IsAllRewardGet())
                ResetPass();
        }

        cb();
    }

    public string ToJsonKey() => "OrvPass";

    public JObject ToJsonValue()
    {
        var json = new JObject
        {
            ["orvPassDataKey"] = JArray.From(_received, reward => (int)reward.Track),
            ["orvPassDataValue"] = JArray.From(_received, reward => reward.Level),
            ["IsOrvPassUnlocked"] = IsOrvPassUnlocked ? 1 : 0,
            ["CurOrvPassState"] = (int)CurOrvPassState,
            ["EndTime"] = TimeWindow.End(EndTime, DurationTime, LocalStamp.Now),
            ["IsGrandPassUnlocked"] = IsGrandPassUnlocked ? 1 : 0,
            ["GrandPassBuyTimes"] = GrandPassBuyTimes,
            ["TotalHoneyPotCount"] = TotalHoneyPotCount,
        };
        WritePayments(json);
        return json;
    }

    /// <summary>Seconds left of the season; 0 after its end.</summary>
    public long EndLeftTime()
    {
        (EndTime, var left) = TimeWindow.Keep(EndTime, DurationTime, LocalStamp.Now);
        return left;
    }

    /// <summary>The level that the bar has reached and its pots into the next. The last level reads as a full bar.</summary>
    public (int Level, float Remainder) GetOrvPassProgressHorizontalInfo()
    {
        var (level, remainder) = Walk(LastHoneyPotCountHorizontal);
        return (level, level == OrvPassConfigs.Count ? OrvPassConfigs[^1].Cups : remainder);
    }

    public int GetHoneyPotNumToNextLevel() => GetOrvPassConfig(CurPassLevel + 1).Cups;

    /// <summary>A level's row; the nearest one for a level outside the table.</summary>
    public OrvPassData GetOrvPassConfig(int level) => OrvPassConfigs[Math.Clamp(level, 1, OrvPassConfigs.Count) - 1];

    public int GetLevelFromHoneyPotCount(int count) => Walk(count).Level;

    public int GetHoneyPotCountFromLevel(int level) => OrvPassConfigs.Take(level).Sum(row => row.Cups);

    public bool IsOrvPassCompleted() => CurPassLevel == OrvPassConfigs.Count;

    public bool CanGetHoneyPot() => IsOrvPassUnlocked && CurOrvPassState == OrvPassState.Started && !IsOrvPassCompleted();

    /// <summary>The pots that a win of the current level would give.</summary>
    public int CurCanGetHoneyPotNum() => GetHoneyPotNumByFailTimes(Client.Ins.Game.CurLevelFailTimes);

    public static int GetHoneyPotNumByFailTimes(int failTimes) => Math.Max(1, PotsForFlawlessWin - failTimes);

    public void AddHoneyPot(int num) => TotalHoneyPotCount += num;

    /// <summary>A season's first level is a gift. It goes by the pots earned, not those shown, so it is given once.</summary>
    public void GiveFirstLevel()
    {
        if (GetLevelFromHoneyPotCount(TotalHoneyPotCount) == 0)
            Client.Ins.SaveTogether(() => AddHoneyPot(GetOrvPassConfig(1).Cups));
    }

    public void SetEndTime() => EndTime = LocalStamp.Now + DurationTime;

    /// <summary>Opens the pass once the player has reached its level. The first season's window starts then.</summary>
    public void Unlock()
    {
        if (IsOrvPassUnlocked || Client.Ins.Game.CurrentLevel < UNLOCKLEVEL)
            return;
        IsOrvPassUnlocked = true;
        SetEndTime();
    }

    public void EndPass()
    {
        CurOrvPassState = OrvPassState.End;
        Client.Ins.Player.SetMaxStrength(Client.Ins.Config.life_recover_limit);
        EventOnEndPass.Trigger();
    }

    public void ClearHoneyPot()
    {
        LastHoneyPotCountVertical = LastHoneyPotCountHorizontal = TotalHoneyPotCount = 0;
        _received.Clear();
    }

    /// <summary>Makes a new season ready. Its window starts now.</summary>
    public void ResetPass()
    {
        CloseSeason();
        ClearHoneyPot();
        CurOrvPassState = OrvPassState.Ready;
        IsGrandPassUnlocked = false;
        IsShowStartAlready = false;
        CurHoneyPotCount = 0;
        SetEndTime();
    }

    /// <summary>Gives the paid track's extra lives, while the season runs.</summary>
    public void ActiveOnUnlockGrand()
    {
        if (CurOrvPassState != OrvPassState.Started)
            return;

        Client.Ins.Player.SetMaxStrength(PlayerModule.GRAND_PASS_MAX_STRENGTH);
        Client.Ins.Player.SetStamina(PlayerModule.GRAND_PASS_MAX_STRENGTH);
    }

    /// <summary>Opens the paid track in exchange for earlier purchases. Callers check <see cref="HasFreePass"/> first.</summary>
    public void UseFreePass() => Client.Ins.SaveTogether(() =>
    {
        IsGrandPassUnlocked = true;
        ActiveOnUnlockGrand();
        GrandPassBuyTimes -= PurchasesPerFreePass;
    });

    /// <summary>Lets the bar's count catch up with the pots earned, for as long as the screen that shows it lives.</summary>
    /// <param name="ac">Runs at every change.</param>
    /// <param name="callback">Runs when the bar has caught up.</param>
    public void UpdateHoneyPotCount(Behaviour screen, Action ac, Action callback)
    {
        if (LastHoneyPotCountHorizontal >= TotalHoneyPotCount || IsOrvPassCompleted())
        {
            ac();
            callback();
            return;
        }

        // Whole pots, even when a screen that closed left the count between two.
        var shown = (int)LastHoneyPotCountHorizontal;
        var missing = GetHoneyPotNumToNextLevel() - (int)Walk(LastHoneyPotCountVertical).Remainder;
        var step = Math.Min(TotalHoneyPotCount - shown, missing);
        screen.TweenValue(LastHoneyPotCountHorizontal, shown + step, step * SecondsPerPot, count =>
        {
            LastHoneyPotCountHorizontal = count;
            ac();
        }).OnComplete(() => UpdateHoneyPotCount(screen, ac, callback));
    }

    private (int Level, float Remainder) Walk(float pots)
    {
        var level = 0;
        while (level < OrvPassConfigs.Count && pots >= OrvPassConfigs[level].Cups)
            pots -= OrvPassConfigs[level++].Cups;
        return (level, pots);
    }
}
