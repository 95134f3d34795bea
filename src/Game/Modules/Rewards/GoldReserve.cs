using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Game.Modules.Rewards;

/// <summary>Gold that piles up as levels are won, for the player to buy out.</summary>
public sealed class GoldReserve(SavedObject saved)
{
    public const int GoldStoreUnlockLevel = 8;
    public const int GoldPerWin = 10;
    public const int BuyableGold = 320;
    public const int FullGold = 480;

    public int CurrentStoreGold
    {
        get;
        set
        {
            field = Math.Min(value, FullGold);
            GameModule.EventRefreshStoreBox.Trigger();
        }
    } = saved.Int("currentStoreGold", 0);

    /// <summary>The main screen has offered the reserve today.</summary>
    public bool isPropToday { get; set; } = saved.Bool("isPropToday");

    /// <summary>The main screen has offered the full reserve since it was last bought.</summary>
    public bool isHaveFullProp { get; set; } = saved.Bool("isHaveFullProp");

    public GoldStoreState GoldStoreState => CurrentStoreGold switch
    {
        FullGold => GoldStoreState.Full,
        >= BuyableGold and < FullGold => GoldStoreState.FirstLevel,
        > 0 and < BuyableGold => GoldStoreState.CantBuy,
        _ => GoldStoreState.Empty,
    };

    internal void Write(JObject json)
    {
        json["currentStoreGold"] = CurrentStoreGold;
        json["isPropToday"] = isPropToday;
        json["isHaveFullProp"] = isHaveFullProp;
    }
}
