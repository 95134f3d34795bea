using Pelunor.Framework.Json;

namespace Pelunor.Game.Modules.Items;

/// <summary>One line of a reward.</summary>
public sealed class RewardItemInfo(ItemData data, int amount) : ItemInfo(data, amount)
{
    public RewardItemInfo(int itemID, int amount)
        : this(Client.Ins.Item[itemID] ?? throw new ArgumentException($"There is no item {itemID}.", nameof(itemID)), amount)
    {
    }

    public RewardItemInfo(ItemInfo info)
        : this(info.Data, info.Amount)
    {
    }

    /// <summary>What this line was derived from.</summary>
    public ItemInfo? OriginItem { get; set; }

    public int NowAmount => Client.Ins.Bag.AcquireItemInfo(Data.ID)?.Amount ?? 0;

    public void OnUIGet() => (OriginItem ?? this).Data.OnUIGet(this);

    /// <summary>One [item id, amount] pair for each line.</summary>
    public static JArray EncodeListParam(IEnumerable<RewardItemInfo> list) =>
        JArray.From(list, line => new JArray { line.Data.ID, line.Amount });
}
