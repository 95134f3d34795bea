/*
 * Holds the item definitions from the table "Item", found by ID or by kind. Init fills it, and
 * must run before BagModule.Init, which walks it to create the player's entries.
 */
using System.Collections;
using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;

namespace Pelunor.Game.Modules.Items;

/// <summary>The item catalogue, in table order.</summary>
public sealed class ItemModule : BaseModule, IEnumerable<ItemData>
{
    private const int BuyPropCost = 90;

    private readonly OrderedDictionary<int, ItemData> _itemList = [];

    public ItemData? this[int itemID] => _itemList.GetValueOrDefault(itemID);

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        // Add throws on a repeated ID, so IDs must be unique in the table.
        foreach (var item in db.Rows("Item", row => new ItemData(row)))
            _itemList.Add(item.ID, item);
        cb();
    }

    /// <summary>
    /// The first row of the kind wins; null when there is none.
    /// </summary>
    public ItemData? FindItemByType(ItemType itemType) => this.FirstOrDefault(item => item.ItemType == itemType);

    public List<ItemData> GetItems(ItemType itemType) => [.. this.Where(item => item.ItemType == itemType)];

    public int GetBuyPropCost(ItemType type) => BuyPropCost;

    public IEnumerator<ItemData> GetEnumerator() => _itemList.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
