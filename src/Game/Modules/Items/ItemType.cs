namespace Pelunor.Game.Modules.Items;

/// <summary>The kinds of thing that a player can own or be shown as a reward. The numbers are stored in the tables.</summary>
public enum ItemType
{
    Null = 0,
    Gold = 1,
    Stamina = 2,
    Crustal = 3,
    Separate = 4,
    Revoke = 5,
    Refresh = 6,
    GoldBlock = 7,
    CrustalReward = 8,
    SeparateReward = 9,
    RevokeReward = 10,
    RefreshReward = 11,
    HoneyPot = 12,
}
