namespace Pelunor.Game.Modules.Rewards;

/// <summary>How full the gold reserve is.</summary>
public enum GoldStoreState
{
    Empty = 0,
    CantBuy = 1,
    FirstLevel = 2,
    Full = 3,
}
