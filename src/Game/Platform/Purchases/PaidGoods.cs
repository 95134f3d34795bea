using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.LuckyPrize;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Rewards;

namespace Pelunor.Game.Platform.Purchases;

/// <summary>Turns paid goods into what the player owns. Every purchase ends here, whichever way it arrives.</summary>
public static class PaidGoods
{
    /// <summary>What the box of the lucky prize holds.</summary>
    public static IReadOnlyList<Reward> LuckyBundle { get; } =
        [new(ItemType.Gold, 200), new(ItemType.Revoke, 2), new(ItemType.Separate, 1)];

    /// <summary>Grants [kind, amount] pairs and saves. It shows nothing: a screen that is open plays its own effects.</summary>
    internal static void Grant(JArray goods) => Client.Ins.SaveTogether(() =>
    {
        foreach (var (kind, amount) in Read(goods))
            Grant(kind, amount);
    });

    /// <summary>The pairs of a goods array. What is not a pair is skipped.</summary>
    public static IEnumerable<(ItemTypeIAP Kind, int Amount)> Read(JArray goods) => goods.OfType<JArray>()
        .Where(pair => pair.Count > 0)
        .Select(pair => ((ItemTypeIAP)pair[0].OptInt(), pair.Count > 1 ? Math.Max(0, pair[1].OptInt()) : 0));

    private static void Grant(ItemTypeIAP kind, int amount)
    {
        var client = Client.Ins;
        switch (kind)
        {
            case ItemTypeIAP.Gold:
                Credit(ItemType.Gold, amount);
                break;
            case ItemTypeIAP.PropRefresh:
                Credit(ItemType.Refresh, amount);
                break;
            case ItemTypeIAP.PropRevoke:
                Credit(ItemType.Revoke, amount);
                break;
            case ItemTypeIAP.PropSeparate:
                Credit(ItemType.Separate, amount);
                break;
            case ItemTypeIAP.UnlimitedStamina:
                client.Player.AddUnlimitStaminaTime(amount);
                break;
            case ItemTypeIAP.RemoveADS:
                client.Game.IsNoADS = true;
                client.Game.RemoveAds();
                break;
            case ItemTypeIAP.GoldReserve:
                OpenReserve(client.Game);
                break;
            case ItemTypeIAP.LuckyBundle:
                OpenLuckyBundle(client.LuckyPrize);
                break;
            case ItemTypeIAP.OrvPass:
                client.OrvPass.CreditPayment();
                break;
            default:
                Log.Warning($"Paid goods of the unknown kind {kind} can't be granted.");
                break;
        }
    }

    /// <summary>The counters are left as they are, for the fly-in to bring up to date.</summary>
    private static void Credit(ItemType item, int amount) =>
        Client.Ins.Bag.AcquireItemInfo(item)?.ChangeAmount(amount, isAnim: true);

    /// <summary>The reserve's dialog flies the gold in when it is still open; a payment that outlasts it only counts up.</summary>
    private static void OpenReserve(GameModule game)
    {
        // A payment that finds the reserve emptied meanwhile still gets the least that a reserve is sold for.
        var gold = Math.Max(game.Reserve.CurrentStoreGold, GoldReserve.BuyableGold);
        game.Reserve.CurrentStoreGold = 0;
        game.Reserve.isHaveFullProp = false;
        Credit(ItemType.Gold, gold);
    }

    private static void OpenLuckyBundle(LuckyPrizeModule prizes)
    {
        // A payment that arrives after its event has ended must not skip a step of the next one.
        if (prizes.GetCurPrize() == PrizeType.Box)
            prizes.GetPrizeInfo(PrizeType.Box).IsGet = true;
        foreach (var reward in LuckyBundle)
            Client.Ins.Bag.AddItem(reward.Type, reward.Count);

        LuckyPrizeModule.ReportReward(PrizeType.Box);
    }
}
