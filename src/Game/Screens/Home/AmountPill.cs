/*
 * Shows how many of one item the bag holds, in a pill that is wide when it has a plus and narrow
 * otherwise. Refresh rereads the bag through Held and shortens the result with Format.
 */
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Screens.Home;

/// <summary>The counter of something in the bag.</summary>
public sealed class AmountPill(ItemType item, string icon, Action? onClick = null, bool hasPlus = false)
    : CounterPill(icon, onClick, hasPlus, hasPlus ? TopBarLayout.WidePill : TopBarLayout.NarrowPill)
{
    public const int Thousand = 1000;

    private const int Million = 1_000_000;

    /// <summary>An amount as "999", "1.5k" or "2.5M".</summary>
    public static string Format(int amount) => amount switch
    {
        >= Million => $"{(double)amount / Million:0.0}M",
        >= Thousand => $"{(double)amount / Thousand:0.0}k",
        _ => $"{amount}",
    };

    /// <summary>
    /// An item without an entry in the bag counts as 0.
    /// </summary>
    public static int Held(ItemType item) => Client.Ins.Bag.AcquireItemInfo(item)?.Amount ?? 0;

    public void Refresh() => Label.Text = Format(Held(item));

    protected override void OnCreate()
    {
        Refresh();
        // The pill follows this event whatever its item is; a change that does not fire it needs a
        // call to Refresh.
        GameModule.EventOnRefreshCoin.Listen(this, Refresh);
    }
}
