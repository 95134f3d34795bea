namespace Pelunor.Kit.Modules;

/// <summary>The kinds by which entities are grouped.</summary>
public enum EntityGroupType
{
    Default,
    Player,
    Monster,
    Weapon,
    Effect,
    Skill,
    Scene,
    Box,
}
