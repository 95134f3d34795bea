/*
 * Turns the list of paid goods into a timetable of separate fly-ins. Play walks the goods in
 * order, and Next starts each at the running time and then moves that time on. The fly-ins belong
 * to the EffectManager, so stopping this flight leaves them in the air.
 */
using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Platform.Purchases;

namespace Pelunor.Game.Screens.Home.Effects;

/// <summary>The goods of a purchase, flying to the store's bar one after another.</summary>
internal sealed class PurchaseFlight(EffectManager effects, TopPanel bar, JArray goods, Action? onGold, Action? onDone)
    : Flight(bar.Node, onDone)
{
    private const float GoldSeconds = 3;
    private const float PropSeconds = 0.4f;
    private const float LivesSeconds = 1;

    public override void Play()
    {
        var time = 0f;
        // Gold, one prop and lives start at 0, 3 and 3.4 seconds, and Stop follows at 4.4. Kinds
        // that match no branch take no time.
        foreach (var (kind, amount) in PaidGoods.Read(goods))
        {
            if (kind == ItemTypeIAP.Gold)
                Next(GoldSeconds, () => effects.PlayEffect(EffectType.Coin, bar.TransGold, bar.TxtGold, amount, onGold));
            else if (kind == ItemTypeIAP.UnlimitedStamina)
                Next(LivesSeconds, () => effects.PlayEffect(EffectType.heart, bar.TransStamina, bar.TxtStamina, 1, null));
            else if (PropOf(kind) is { } prop)
                Next(PropSeconds, () => effects.PlayEffect(prop, bar.TransShop, null));
        }

        Delay(time, Stop);

        void Next(float seconds, Action play)
        {
            Delay(time, play);
            time += seconds;
        }
    }

    /// <summary>
    /// Null tells Play to skip the kind.
    /// </summary>
    private static ItemType? PropOf(ItemTypeIAP kind) => kind switch
    {
        ItemTypeIAP.PropRefresh => ItemType.Refresh,
        ItemTypeIAP.PropRevoke => ItemType.Revoke,
        ItemTypeIAP.PropSeparate => ItemType.Separate,
        _ => null,
    };
}
