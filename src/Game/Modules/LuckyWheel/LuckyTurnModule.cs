using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules.Events;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Modules.LuckyWheel;

/// <summary>The lucky wheel: three spins a day, half an hour apart.</summary>
public sealed class LuckyTurnModule : BaseModule
{
    public const int COUNTDOWN_TIME = 1800;
    public const int MAX_TURN_TIME = 3;

    private const long Day = 24 * 3600;

    private int _leftNumToday;

    /// <summary>The sectors, in the wheel's order.</summary>
    public static IReadOnlyList<LuckyTurnItemData> RewardArr { get; } =
    [
        new(LuckyTurnItemType.Gold_Little, ItemType.Gold, probability: 50, count: 10),
        new(LuckyTurnItemType.Refresh, ItemType.Refresh, probability: 19, count: 2),
        new(LuckyTurnItemType.Gold_Normal, ItemType.Gold, probability: 15, count: 25),
        new(LuckyTurnItemType.Gold_Lot, ItemType.Gold, probability: 10, count: 30),
        new(LuckyTurnItemType.Revoke, ItemType.Revoke, probability: 5, count: 2),
        new(LuckyTurnItemType.Separate, ItemType.Separate, probability: 1, count: 1),
    ];

    /// <summary>Spins left today. A value outside 0 to <see cref="MAX_TURN_TIME"/> is ignored.</summary>
    public int LeftNumToday
    {
        get => _leftNumToday;
        set
        {
            if (value is < 0 or > MAX_TURN_TIME)
                return;

            _leftNumToday = value;
            GameModule.EventRefreshLuckTurn.Trigger();
        }
    }

    /// <summary>The Unix time of the last spin.</summary>
    public long lastTurnTime { get; set; }

    /// <summary>Until the pause after the last spin is over or, with no spin left, until the day that was seen last is.</summary>
    public long SecondsToNextTurn
    {
        get
        {
            (lastTurnTime, var left) = TimeWindow.KeepFrom(lastTurnTime, COUNTDOWN_TIME, SUtility.Stamp_NowDateTime);
            return LeftNumToday > 0 ? left : TimeWindow.Left(Client.Ins.Game.TodayTime235959, Day, SUtility.Stamp_NowDateTime);
        }
    }

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        GameModule.EventOnTomorrow.Register(OnTomorrow);
        var saved = new SavedObject(json).Object(ToJsonKey());
        _leftNumToday = saved.Int("leftNumToday", MAX_TURN_TIME);
        lastTurnTime = saved.Long("lastTurnTime", 0);
        cb();
    }

    public void Destroy() => GameModule.EventOnTomorrow.Remove(OnTomorrow);

    public string ToJsonKey() => "LuckyTurn";

    public JObject ToJsonValue() => new() { ["leftNumToday"] = _leftNumToday, ["lastTurnTime"] = TimeWindow.Start(lastTurnTime, SUtility.Stamp_NowDateTime) };

    public bool CanTurn() => LeftNumToday > 0 && SecondsToNextTurn <= 0;

    /// <summary>Uses up a spin, draws a sector and credits its reward at once. Returns the sector's index.</summary>
    public int Spin()
    {
        LeftNumToday--;
        lastTurnTime = SUtility.Stamp_NowDateTime;
        var sector = SectorOf(Rng.Range(0, RewardArr.Sum(entry => entry.probability)));
        Client.Ins.Bag[RewardArr[sector].itemType].ChangeAmount(RewardArr[sector].count, isAnim: true);
        return sector;
    }

    /// <summary>The first sector whose running sum of weights exceeds the roll.</summary>
    public static int SectorOf(int roll)
    {
        var sector = 0;
        while (roll >= RewardArr[sector].probability)
            roll -= RewardArr[sector++].probability;
        return sector;
    }

    private void OnTomorrow(ClientEvent evt, object[] args) => LeftNumToday = MAX_TURN_TIME;
}
