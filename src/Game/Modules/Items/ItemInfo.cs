namespace Pelunor.Game.Modules.Items;

/// <summary>An item and an amount of it.</summary>
public class ItemInfo(ItemData data, int amount)
{
    public ItemData Data { get; } = data;

    public int Amount { get; protected set; } = amount;
}
