using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Board.Bars;

/// <summary>
/// A prop's button, with its name and how many the bag holds or, when there is none, the price of one. They are on its
/// face, so they take the press and sink with it.
/// </summary>
internal sealed class PropButton : Node
{
    private readonly ItemType _prop;
    private readonly Badge _count;
    private readonly CounterPill _price;

    public PropButton(ItemType prop, string glyph, string name, Action onClick)
    {
        _prop = prop;
        var button = Add(Button.Glyph(Theme.Teal, glyph, onClick).Sized(192, 148).Named($"Prop{prop}"));
        button.Add(new Chip(name, 244, 48, dark: true).At(0, -104));
        _count = button.Add(new Badge("").At(86, 64));
        _price = button.Add(new CounterPill(Icons.Gold, width: 200).Scaled(0.82f).At(44, 78));
        GameModule.EventOnRefreshCoin.Listen(this, Refresh);
    }

    public void Refresh()
    {
        var item = Client.Ins.Bag[_prop];
        _count.Active = item.Amount > 0;
        _count.Label.Text = $"{item.Amount}";
        _count.Width = Math.Max(_count.Height, 28 + (_count.Label.Text.Length * 24));
        _price.Active = !_count.Active;
        _price.Label.Text = $"{item.Data.ItemCost}";
    }
}
