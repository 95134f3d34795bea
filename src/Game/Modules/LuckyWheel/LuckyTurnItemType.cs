namespace Pelunor.Game.Modules.LuckyWheel;

/// <summary>The entries of the lucky wheel.</summary>
public enum LuckyTurnItemType
{
    Gold_Little = 0,
    Gold_Normal = 1,
    Gold_Lot = 2,
    Refresh = 3,
    Separate = 4,
    Revoke = 5,
}
