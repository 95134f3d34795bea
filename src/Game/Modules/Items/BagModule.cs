/*
 * Keeps one entry for each item the player holds and converts the entries to and from the save.
 * Init reads the catalogue, so ItemModule must be filled first. Grants and costs end in the
 * entry's ChangeAmount, which refuses what can't be paid and saves what changed.
 */
using System.Collections;
using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Game.Modules.Items;

/// <summary>Everything that the player owns in countable amounts.</summary>
public sealed class BagModule : BaseModule, IEnumerable<BagItemInfo>
{
    private readonly OrderedDictionary<int, BagItemInfo> _itemList = [];

    public BagItemInfo? this[int itemID] => _itemList.GetValueOrDefault(itemID);

    /// <summary>The entry of a kind that the catalogue is known to have: <c>Bag[ItemType.Gold].Amount</c>.</summary>
    public BagItemInfo this[ItemType itemType] =>
        AcquireItemInfo(itemType) ?? throw new KeyNotFoundException($"The catalogue has no item of the kind {itemType}.");

    private static ItemModule Catalogue => Client.Ins.Item;

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        var saved = new SavedObject(json).Object(ToJsonKey());
        foreach (var key in saved.Keys)
            Load(int.TryParse(key, out var id) ? id : throw SavedObject.Unreadable(key), saved.Object(key).Int("Amount"));
        // Runs after the saved entries are loaded, so those keep their amounts and only items
        // missing from the save start at InitAmount.
        foreach (var item in Catalogue)
            AcquireItemInfo(item.ID);
        cb();
    }

    public string ToJsonKey() => "ModBag";

    public JObject ToJsonValue()
    {
        var json = new JObject();
        // An item with an initial amount is written even at 0. Left out, one that starts at 5 and
        // was spent to 0 would come back as 5 on the next Init.
        foreach (var info in this.Where(info => info.Data.InitAmount > 0 || info.Amount > 0))
            json[info.Data.ID] = info.ToJson();
        return json;
    }

    /// <summary>The item's entry, made with its initial amount when the bag has none; none for an unknown item.</summary>
    public BagItemInfo? AcquireItemInfo(int itemID)
    {
        if (this[itemID] is { } info)
            return info;
        if (Catalogue[itemID] is { } item)
            return _itemList[itemID] = new BagItemInfo(item, item.InitAmount);

        Log.Error($"Item {itemID} not exist !");
        return null;
    }

    /// <summary>
    /// Where several items share a kind, this means the first in the catalogue; GetItems returns
    /// them all.
    /// </summary>
    public BagItemInfo? AcquireItemInfo(ItemType itemType) =>
        Catalogue.FindItemByType(itemType) is { } item ? AcquireItemInfo(item.ID) : null;

    public List<BagItemInfo> GetItems(ItemType itemType) => [.. this.Where(info => info.Data.ItemType == itemType)];

    public void AddItem(ItemType itemType, int amount) => AcquireItemInfo(itemType)?.ChangeAmount(amount);

    public void AddItem(int itemID, int amount) => AcquireItemInfo(itemID)?.ChangeAmount(amount);

    /// <summary>
    /// Goes through Sync rather than AddItem, so that a kind of item can override how it is
    /// granted.
    /// </summary>
    public void ApplyItemAmount(IEnumerable<RewardItemInfo>? lines)
    {
        foreach (var line in lines ?? [])
            line.Data.Sync(line.Amount);
    }

    /// <summary>
    /// The next AcquireItemInfo for this ID makes a new entry at InitAmount.
    /// </summary>
    public void RemoveItem(int itemID) => _itemList.Remove(itemID);

    /// <summary>Buys props for gold; false when the player can't pay.</summary>
    public bool BuyProp(ItemType propType, int count)
    {
        var cost = Catalogue.GetBuyPropCost(propType);
        // Checked beforehand because AddItem discards ChangeAmount's refusal: the props would be
        // handed out although the gold was not taken.
        if (this[ItemType.Gold].Amount < cost)
            return false;

        // Each change asks for a save of its own through SetAmount, so payment and props are
        // grouped here.
        Client.Ins.SaveTogether(() =>
        {
            AddItem(ItemType.Gold, -cost);
            AddItem(propType, count);
        });
        return true;
    }

    public IEnumerator<BagItemInfo> GetEnumerator() => _itemList.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// An ID that the catalogue lacks is logged and skipped, so the rest of the save still loads; a
    /// key that isn't a number makes Init throw instead.
    /// </summary>
    private void Load(int itemID, int amount)
    {
        if (this[itemID] is { } info)
            info.SetAmount(amount);
        else if (Catalogue[itemID] is { } item)
            _itemList[itemID] = new BagItemInfo(item, amount);
        else
            Log.Error($"Can not find item with ID: {itemID}");
    }
}
