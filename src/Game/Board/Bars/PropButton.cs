using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Screens.Store;

namespace Pelunor.Game.Board.Bars;

/// <summary>Uses a prop from the bag or, when there is none, one bought on the spot for gold.</summary>
internal sealed class PropButton : Node
{
    private readonly Prop _prop;
    private readonly Badge _count;
    private readonly CounterPill _price;

    public PropButton(Prop prop)
    {
        _prop = prop;
        Add(Button.Glyph(Theme.Teal, prop.Glyph, Use).Sized(192, 148).Named($"Prop{prop.Type}"));
        _count = Add(new Badge("").At(86, 64));
        _price = Add(new CounterPill(Icons.Gold, width: 200).Scaled(0.82f).At(0, -88));
        GameModule.EventOnRefreshCoin.Listen(this, Refresh);
    }

    private BagItemInfo Item => Client.Ins.Bag[_prop.Type];

    public void Refresh()
    {
        _count.Active = Item.Amount > 0;
        _count.Label.Text = $"{Item.Amount}";
        _count.Width = Math.Max(_count.Height, 28 + (_count.Label.Text.Length * 24));
        _price.Active = !_count.Active;
        _price.Label.Text = $"{Item.Data.ItemCost}";
    }

    private void Use()
    {
        var (purse, cost) = Item.Amount > 0 ? (Item, 1) : (Client.Ins.Bag[ItemType.Gold], Item.Data.ItemCost);
        if (purse.Amount < cost)
        {
            StatEvent.Shop_Open.Trigger("scenes", $"OnClickProp{_prop.Type}", "local", nameof(GameBoard));
            ShopDialog.Show();
        }
        else if (_prop.CanAct())
        {
            purse.ChangeAmount(-cost);
            _prop.Act();
            _prop.UseEvent.Trigger("id", Client.Ins.Game.CurrentLevel);
        }
    }
}
