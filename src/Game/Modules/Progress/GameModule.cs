using System.Globalization;
using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules.Daily;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Levels;
using Pelunor.Game.Modules.Rewards;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Modules.Progress;

/// <summary>How far the player has come, and the change of day. Each track of progress is an object of its own.</summary>
public sealed partial class GameModule : Component, BaseModule
{
    public const int MaxCollectionAreaBlockNum = 7;

    private const float DayCheckSeconds = 2;
    private const long DaySeconds = 24 * 60 * 60;

    private int _playedDate;

    public LevelCatalogue Levels { get; private set; } = null!;

    public JourneyProgress Journeys { get; private set; } = null!;

    public RewardBoxes Boxes { get; private set; } = null!;

    public GoldenBlockRewards Golden { get; private set; } = null!;

    public GoldReserve Reserve { get; private set; } = null!;

    public DailyPuzzles Daily { get; private set; } = null!;

    public MonthlyPlants Plants { get; private set; } = null!;

    public GameSettings Settings { get; private set; } = null!;

    /// <summary>The next normal level to play, from 1.</summary>
    public int CurrentLevel { get; set; }

    public int CurLevelFailTimes { get; set; }

    /// <summary>The row on the board.</summary>
    public LevelData? CurrentLevelData { get; set; }

    public GameState CurGameState { get; set; }

    /// <summary>The level on the board, which decides how it ends; null when none is being played.</summary>
    public LevelSession? Level { get; set; }

    /// <summary>Normal levels won in this run.</summary>
    public int PlayNum { get; private set; }

    /// <summary>Normal levels won since the last interstitial.</summary>
    public int LevelPlayNumInter { get; set; }

    public bool IsNoADS { get; set; }

    public bool IsFirstPraise { get; private set; }

    /// <summary>The player has rated the game.</summary>
    public bool IsAlreadyPraise { get; set; }

    public string FirstOpenGameTime { get; private set; } = "";

    /// <summary>The Unix time at which the last day seen ends.</summary>
    public long TodayTime235959 { get; private set; }

    public PageType CurPage { get; set; }

    /// <summary>Whether the main pager may be dragged.</summary>
    public bool CanDrag { get; set; } = true;

    /// <summary>What was granted and has not yet flown in on the main screen. For show only: it credits nothing.</summary>
    public OrderedDictionary<ItemType, int> RewardList { get; } = [];

    /// <summary>True until the player has won enough levels in one run. A new player sees no interstitials.</summary>
    public bool IsNewPlayer
    {
        get
        {
            if (!PlayerPrefsAES.GetBool("IsNewPlayer", true))
                return false;
            if (Client.Current == null || PlayNum < Client.Ins.Config.is_safe_level)
                return true;

            PlayerPrefsAES.SetBool("IsNewPlayer", false);
            return false;
        }
    }

    public bool FirstInEachTime
    {
        get => PlayerPrefsAES.GetBool("FirstInEachTime", true);
        set => PlayerPrefsAES.SetBool("FirstInEachTime", value);
    }

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        var saved = new SavedObject(json).Object(ToJsonKey());
        IsNoADS = saved.Bool("IsNoADS");
        _playedDate = saved.Int("PlayedData", 1);
        // A day's end that a clock far ahead left in an older save is brought within a day.
        TodayTime235959 = TimeWindow.End(saved.Long("TodayTime235959", SUtility.Stamp_Today_23_59_59), DaySeconds, SUtility.Stamp_NowDateTime);
        IsFirstPraise = saved.Bool("IsFirstPraise");
        IsAlreadyPraise = saved.Bool("IsAlreadyPraise");
        FirstOpenGameTime = saved.Text("FirstOpenGameTime", "");
        if (FirstOpenGameTime.Length == 0)
            FirstOpenGameTime = GameTime.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        CurrentLevel = saved.Int("CurrentLevel", 1, min: 1);
        CurLevelFailTimes = saved.Int("CurLevelFailTimes", 0);

        Levels = LevelCatalogue.Of(db);
        Journeys = new JourneyProgress(db, saved);
        Plants = new MonthlyPlants(db, saved);
        Settings = new GameSettings(saved);
        Boxes = new RewardBoxes(db, saved, Journeys);
        Daily = new DailyPuzzles(saved);
        Golden = new GoldenBlockRewards(db, saved);
        Reserve = new GoldReserve(saved);

        Settings.ApplyVolumes();
        EventOnTomorrow.Register((_, _) => OnTomorrow());
        cb();
    }

    public void Ready() => Utility.Ins?.AddUpdateTimer(DayCheckSeconds, () => isTomorrow());

    public string ToJsonKey() => "ModGame";

    public JObject ToJsonValue()
    {
        var json = new JObject
        {
            ["IsNoADS"] = IsNoADS,
            ["PlayedData"] = _playedDate,
            ["TodayTime235959"] = TodayTime235959,
            ["IsFirstPraise"] = IsFirstPraise,
            ["IsAlreadyPraise"] = IsAlreadyPraise,
            ["FirstOpenGameTime"] = FirstOpenGameTime,
            ["IsNewPlayer"] = IsNewPlayer,
            ["CurrentLevel"] = CurrentLevel,
            ["CurLevelFailTimes"] = CurLevelFailTimes,
        };
        Journeys.Write(json);
        Plants.Write(json);
        Settings.Write(json);
        Boxes.Write(json);
        Daily.Write(json);
        Golden.Write(json);
        Reserve.Write(json);
        return json;
    }

    public bool IsCurLevelHasPart(ChapterType chapterType) =>
        CurrentLevelData != null && Levels.GetLevelData(CurrentLevelData.Level, chapterType) != null;

    public void AddPlayNum(int num)
    {
        PlayNum += num;
        LevelPlayNumInter += num;
    }

    /// <summary>Notes a reward for the main screen to fly in.</summary>
    public void AddReward(ItemType itemType, int count)
    {
        if (count != 0)
            RewardList[itemType] = RewardList.GetValueOrDefault(itemType) + count;
    }

    /// <summary>Credits a reward and notes it for the main screen. Stamina counts hours of unlimited lives.</summary>
    public void Grant(ItemType itemType, int count)
    {
        if (itemType == ItemType.Stamina)
            Client.Ins.Player.AddUnlimitStaminaTime(count);
        else
            Client.Ins.Bag.AcquireItemInfo(itemType)?.ChangeAmount(count, isAnim: true);
        AddReward(itemType, count);
    }

    /// <summary>Lets the removal of ads take effect, once <see cref="IsNoADS"/> is set.</summary>
    public void RemoveAds()
    {
        EventOnRefreshRemoveAds.Trigger();
        Utility.Ads_HideBanner();
        Client.Ins.Save();
    }

    /// <summary>Whether a new day has begun; when it has, announces it and saves.</summary>
    public bool isTomorrow()
    {
        // The day seen last never moves back, so that a clock set back and set right again does not begin it twice.
        if (SUtility.Stamp_Today_00_00_00 < TodayTime235959)
            return false;

        TodayTime235959 = SUtility.Stamp_Today_23_59_59;
        EventOnTomorrow.Trigger();
        Client.Ins.Save();
        return true;
    }

    /// <summary>The same test, as the game is left.</summary>
    public void CheckTomorrow() => isTomorrow();

    protected override void OnPause(bool paused)
    {
        if (!paused || !Client.IsInited)
            return;

        CheckTomorrow();
        Client.Ins.Save();
    }

    protected override void OnQuit()
    {
        if (!Client.IsInited)
            return;

        CheckTomorrow();
        if (Level?.Quit() == true)
            Client.Ins.Player.ChangeStamina(-1);
        Client.Ins.Save();
    }

    private void OnTomorrow()
    {
        FirstInEachTime = true;
        IsFirstPraise = false;
        Reserve.isPropToday = false;
    }
}
