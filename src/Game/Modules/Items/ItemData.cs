using Pelunor.Framework.Tables;

namespace Pelunor.Game.Modules.Items;

/// <summary>An item's definition: one row of the table "Item".</summary>
public class ItemData(TableReader row)
{
    public int ID { get; } = row.Int("ID");

    public ItemType ItemType { get; } = (ItemType)row.Int("ItemType");

    /// <summary>What a new player has.</summary>
    public int InitAmount { get; } = row.Int("InitAmount");

    /// <summary>The most that the bag holds; 0 or less for no limit.</summary>
    public int MaxAmount { get; } = row.Int("MaxAmount");

    public string Name { get; } = row.Text("Name");

    /// <summary>The price of one in gold, where a screen sells it.</summary>
    public int ItemCost { get; } = row.OptInt("ItemCost");

    public BagItemInfo? MyInfo => Client.Ins.Bag[ID];

    public int NowAmount => MyInfo?.Amount ?? 0;

    public bool ChangeAmount(int delta) => Client.Ins.Bag.AcquireItemInfo(ID)?.ChangeAmount(delta) ?? false;

    /// <summary>Adds a granted amount to the bag.</summary>
    public virtual void Sync(int amount)
    {
        if (MyInfo != null || amount > 0)
            ChangeAmount(amount);
    }

    /// <summary>For kinds of item that react to being shown as a reward.</summary>
    public virtual void OnUIGet(RewardItemInfo info)
    {
    }

    /// <summary>For kinds of item that can be used from the bag; a plain item can't.</summary>
    public virtual void OnUse(int amount, object[]? args, Action<bool>? onDone) => onDone?.Invoke(false);
}
