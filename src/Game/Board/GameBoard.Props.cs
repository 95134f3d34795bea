using System.Runtime.CompilerServices;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Screens.Store;

namespace Pelunor.Game.Board;

// A prop comes from the bag or, when there is none, is bought on the spot for gold. One that can't act costs nothing.
public sealed partial class GameBoard
{
    private void OnClickPropSeparate() =>
        UseProp(ItemType.Separate, Table!.Puzzle.IsCanUsePropSeparate, Table.UsePropSeparate, StatEvent.Use_Back_Rune);

    private void OnClickPropRevoke() =>
        UseProp(ItemType.Revoke, Table!.Puzzle.IsCanUsePropRevoke, Table.UsePropRevoke, StatEvent.Use_undo_Rune);

    private void OnClickPropRefresh() =>
        UseProp(ItemType.Refresh, Table!.Puzzle.IsCanUsePropRefresh, UsePropRefresh, StatEvent.Use_Transform_Rune);

    private void UseProp(ItemType prop, bool canAct, Action act, StatEvent used, [CallerMemberName] string button = "")
    {
        var item = Client.Ins.Bag[prop];
        var (purse, cost) = item.Amount > 0 ? (item, 1) : (Client.Ins.Bag[ItemType.Gold], item.Data.ItemCost);
        if (purse.Amount < cost)
        {
            StatEvent.Shop_Open.Trigger("scenes", button, "local", nameof(GameBoard));
            ShopDialog.Show();
        }
        else if (canAct)
        {
            purse.ChangeAmount(-cost);
            act();
            used.Trigger("id", Game.CurrentLevel);
        }
        else if (WhyIdle(prop) is { } reason)
        {
            CommonTip.Show(T(reason));
        }
    }

    /// <summary>The text that says why a prop has nothing to do; null when it only waits for blocks to land.</summary>
    private string? WhyIdle(ItemType prop) => prop switch
    {
        ItemType.Separate when Table!.Puzzle.Collection.Blocks.Count == 0 => BoardTexts.NothingToSeparate,
        ItemType.Revoke when !Table!.Puzzle.HasTapToUndo => BoardTexts.NothingToRevoke,
        _ => null,
    };

    private void UsePropRefresh()
    {
        IsBusy = true;
        Table!.UsePropRefresh(() => IsBusy = false);
    }
}
