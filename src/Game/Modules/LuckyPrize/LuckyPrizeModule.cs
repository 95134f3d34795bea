using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules.Events;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Analytics;

namespace Pelunor.Game.Modules.LuckyPrize;

/// <summary>The lucky prize: a ladder of five prizes to be won within a day.</summary>
public sealed class LuckyPrizeModule : BaseModule
{
    public const int UNLOCKLEVEL = 31;
    public const long RefreshTime = 24 * 3600;

    private const int CurvePoints = 30;

    public static readonly ClientEvent OnSlotFieldGridsChanged = new();
    public static readonly ClientEvent OnLuckyPrizeFailed = new();
    public static readonly ClientEvent OnLuckyPrizeSuccess = new();
    public static readonly ClientEvent OnClickBoxPrize = new();
    public static readonly ClientEvent OnEventLuckyPrizeDialogClosed = new();

    private readonly PrizeInfo[] _prizeInfos = Array.ConvertAll(Enum.GetValues<PrizeType>(), type => new PrizeInfo(type));

    /// <summary>How many each step gives. The box is a bundle with contents of its own.</summary>
    public static IReadOnlyDictionary<PrizeType, int> prizeConfigs { get; } = new OrderedDictionary<PrizeType, int>
    {
        [PrizeType.Refresh] = 1,
        [PrizeType.Revoke] = 1,
        [PrizeType.Box] = 0,
        [PrizeType.Gold] = 100,
        [PrizeType.Separate] = 2,
    };

    /// <summary>The matching game on the open screen. It is not saved.</summary>
    public LuckyPrizeMatch Match { get; } = new();

    /// <summary>When the current event began; 0 before the first.</summary>
    public long startTime { get; private set; }

    /// <summary>The player has not opened the current event yet.</summary>
    public bool isNewActivity { get; set; }

    /// <summary>Seconds left of the event; 0 after its end.</summary>
    public long RemainTime
    {
        get
        {
            (startTime, var left) = TimeWindow.KeepFrom(startTime, RefreshTime, LocalStamp.Now);
            return left;
        }
    }

    public bool IsGetAllRewards => Array.TrueForAll(_prizeInfos, info => info.IsGet);

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        var saved = new SavedObject(json).Object(ToJsonKey());
        startTime = saved.Long("startTime", 0);
        isNewActivity = saved.Bool("isNewActivity");
        foreach (var step in saved.Objects("PrizeInfos"))
            _prizeInfos[step.Int("Type", 0, min: 0, max: _prizeInfos.Length - 1)].IsGet = step.Bool("IsGet");
        cb();
    }

    public string ToJsonKey() => "PrizeData";

    public JObject ToJsonValue() => new()
    {
        ["PrizeInfos"] = JArray.From(_prizeInfos, info => new JObject { ["Type"] = (int)info.Type, ["IsGet"] = info.IsGet }),
        ["startTime"] = TimeWindow.Start(startTime, LocalStamp.Now),
        ["isNewActivity"] = isNewActivity,
    };

    public PrizeInfo GetPrizeInfo(PrizeType type) => _prizeInfos[(int)type];

    /// <summary>The first step not yet won; the last step when all are.</summary>
    public PrizeType GetCurPrize() => (Array.Find(_prizeInfos, info => !info.IsGet) ?? _prizeInfos[^1]).Type;

    /// <summary>What a free step gives.</summary>
    public static ItemType ItemOf(PrizeType type) => type switch
    {
        PrizeType.Refresh => ItemType.Refresh,
        PrizeType.Revoke => ItemType.Revoke,
        PrizeType.Gold => ItemType.Gold,
        PrizeType.Separate => ItemType.Separate,
        _ => ItemType.Null,
    };

    /// <summary>Credits a free step and marks it, in one save. False when it is not the step that is due.</summary>
    public bool Collect(PrizeType type)
    {
        if (type == PrizeType.Box || type != GetCurPrize() || IsGetAllRewards)
            return false;
        Client.Ins.SaveTogether(() =>
        {
            GetPrizeInfo(type).IsGet = true;
            Client.Ins.Bag.AddItem(ItemOf(type), prizeConfigs[type]);
        });
        ReportReward(type);
        return true;
    }

    public static void ReportReward(PrizeType type)
    {
        var today = Clock.WallNow;
        StatEvent.Lucky_Bonus_Reward.Trigger("rid", $"{(int)type + 1}", "receivedate", $"{today.Year}/{today.Month}/{today.Day}");
    }

    /// <summary>Begins a new event when none is running.</summary>
    public void CheckLuckyPrize()
    {
        if (Client.Ins.Game.CurrentLevel < UNLOCKLEVEL || (startTime != 0 && RemainTime > 0))
            return;

        Reset();
        isNewActivity = true;
        OnEventLuckyPrizeDialogClosed.Trigger();
    }

    public void Reset()
    {
        startTime = LocalStamp.Now;
        foreach (var info in _prizeInfos)
            info.IsGet = false;
    }

    /// <summary>The path of a won prize: a curve from p0, bent toward p1, that stops one step short of p2.</summary>
    public static Vector2[] GetBezierCurvePath(Vector2 p0, Vector2 p1, Vector2 p2) => Bezier.Path(p0, p1, p2, CurvePoints);
}
