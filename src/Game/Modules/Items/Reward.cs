namespace Pelunor.Game.Modules.Items;

/// <summary>So many of one kind of item. The default is no reward.</summary>
public readonly record struct Reward(ItemType Type, int Count)
{
    public bool IsEmpty => Type == ItemType.Null;
}
