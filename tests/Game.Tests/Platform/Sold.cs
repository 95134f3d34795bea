using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Platform.Purchases;

namespace Pelunor.Game.Tests.Platform;

/// <summary>A kind of purchase, and how the save shows one payment for it besides its gold.</summary>
/// <param name="Extra">Counts what else the save holds of it.</param>
public sealed record Sold(string Name, ProductType Kind, PassOffer? Offer, int Gold, Func<Client, int> Extra, int ExtraEach)
{
    /// <summary>Every kind of product that the store, its dialogs and the pass sell.</summary>
    public static IReadOnlyList<Sold> All { get; } =
    [
        new("gold pack", ProductType.Gold, null, 75, _ => 0, 0),
        new("sale gold pack", ProductType.PromotionGold, null, 113, _ => 0, 0),
        new("bundle with unlimited lives", ProductType.Bundle, null, 200, PropsAndHours, 2),
        new("sale bundle", ProductType.PromotionBundle, null, 300, PropsAndHours, 2),
        new("ad removal", ProductType.RemoveAds, null, 0, client => client.Game.IsNoADS ? 1 : 0, 1),
        new("gold reserve", ProductType.GoldReserve, null, PaymentSweep.ReserveGold, client => client.Game.Reserve.CurrentStoreGold, -PaymentSweep.ReserveGold),
        new("lucky bundle", ProductType.LuckyBundle, null, 200, _ => 0, 0),
        new("in-season pass", ProductType.OrvPass, PassOffer.InSeason, 0, _ => 0, 0),
        new("after-season pass", ProductType.OrvPass, PassOffer.AfterSeason, 0, _ => 0, 0),
    ];

    public override string ToString() => Name;

    private static int PropsAndHours(Client client) =>
        client.Bag[ItemType.Refresh].Amount + (int)Math.Ceiling(client.Player.UnlimitStaminaLeftTime() / 3600.0);
}
