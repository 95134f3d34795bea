/*
 * Draws a tab for each item type, the owned items of that type, amount buttons for the selected
 * one, and the type's catalogue. Opening the window, changing tab, or a catalogue click that the
 * bag accepts calls Rebuild, which takes a new snapshot of both lists. Frames in between draw from
 * those lists and read only the selected item's amount anew. _selected indexes _owned and may lie
 * past its end, which DrawSelection treats as no selection.
 */
using Pelunor.DevTools.Immediate;
using Pelunor.Game;
using Pelunor.Game.Modules.Items;

namespace Pelunor.DevTools.Debugging;

/// <summary>The console's window on the bag: what is owned of a kind, above the catalogue of that kind.</summary>
public sealed class GMBag() : GMWindow("背包")
{
    private const int Columns = 4;
    private const int LettersPerLine = 4;
    private const float TabsWidth = 330;
    /// <summary>
    /// Four columns with three gaps of 4 units give cells (300 - 12) / 4 = 72 wide.
    /// </summary>
    private const float OwnedWidth = 300;
    private const float OwnedHeight = 180;
    private const float SelectionHeight = 60;
    private const float NameHeight = 22;
    private const float CatalogueHeight = 280;
    private const float ItemWidth = 73;
    private const float ItemHeight = 60;
    private const float CaptionWidth = 30;
    private const float ButtonWidth = 45;

    private static readonly string[] TabCaptions = ["水晶", "隔离", "撤回", "打乱"];
    /// <summary>
    /// Paired with TabCaptions by index, so both arrays must keep the same length and order.
    /// </summary>
    private static readonly ItemType[] TabTypes = [ItemType.Crustal, ItemType.Separate, ItemType.Revoke, ItemType.Refresh];

    private List<ItemData> _owned = [];
    private List<ItemData> _catalogue = [];
    private int _tab;
    private int _selected;

    protected override void OnWinOpen() => Rebuild();

    protected override void DrawControls()
    {
        ChooseTab(Gui.SelectionGrid(_tab, TabCaptions, TabCaptions.Length, TabsWidth));
        Gui.Scroll(OwnedHeight, () =>
            _selected = Gui.SelectionGrid(_selected, _owned.ConvertAll(Caption), Columns, OwnedWidth, ItemHeight));
        Gui.Box(SelectionHeight, DrawSelection);
        Gui.Scroll(CatalogueHeight, () => Gui.Grid(_catalogue.Count, Columns, ItemHeight, index =>
        {
            if (Gui.Button(Caption(_catalogue[index]), ItemWidth, ItemHeight))
                GMConsole.AddItem(_catalogue[index], 1, Rebuild);
        }));
    }

    /// <summary>
    /// A name of seven letters becomes a line of four above a line of three.
    /// </summary>
    private static string Caption(ItemData item) =>
        string.Join('\n', item.Name.Chunk(LettersPerLine).Select(line => new string(line)));

    private void ChooseTab(int tab)
    {
        if (tab == _tab)
            return;
        _tab = tab;
        Rebuild();
        // With index 5 selected and three items owned in the new tab, the selection moves to 2.
        if (_owned.Count > 0)
            _selected = Math.Min(_selected, _owned.Count - 1);
    }

    // An item that runs out stays in the list until then, so that it can be topped up again.
    private void Rebuild()
    {
        _owned = [.. Client.Ins.Bag.GetItems(TabTypes[_tab]).Where(entry => entry.Amount > 0).Select(entry => entry.Data)];
        _catalogue = Client.Ins.Item.GetItems(TabTypes[_tab]);
    }

    private void DrawSelection()
    {
        if (_owned.ElementAtOrDefault(_selected) is not { } item)
            return;
        Gui.Label($"【{item.ID}】 {item.Name}", height: NameHeight);
        Gui.Row(() =>
        {
            Gui.Label("数量", CaptionWidth);
            Gui.Value(item.NowAmount);
            // With 30 left, -100 is cut to -30 before it reaches AddItem.
            AmountButtons(item.NowAmount, [10, 100, -10, -100], ButtonWidth, amount => GMConsole.AddItem(item, amount));
        });
    }
}
