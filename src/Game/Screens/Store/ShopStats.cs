/*
 * Finds the pair of events, click and finish, for an offer of the store. Gold is keyed by its
 * amount, so normal and sale packs need no flag, while bundles are keyed by place and terms.
 * ShopGoods sets such a pair on its buy button whenever its terms or the product list change.
 */
using Pelunor.Game.Platform.Analytics;
using static Pelunor.Game.Platform.Analytics.StatEvent;

namespace Pelunor.Game.Screens.Store;

/// <summary>The analytics events of the store's offers. An offer that is not listed has none.</summary>
internal static class ShopStats
{
    /// <summary>
    /// The last six amounts are the first six plus half, rounded up: 75 gives 113 and 375 gives
    /// 563. If a pack's amount changes without a new row here, it falls to the default, a pair of
    /// nulls.
    /// </summary>
    public static (StatEvent? Click, StatEvent? Finish) OfGold(int amount) => amount switch
    {
        75 => (Coins_75_Buy_Click, Coins_75_Buy_Finish),
        375 => (Coins_375_Buy_Click, Coins_375_Buy_Finish),
        900 => (Coins_900_Buy_Click, Coins_900_Buy_Finish),
        2000 => (Coins_2000_Buy_Click, Coins_2000_Buy_Finish),
        4000 => (Coins_4000_Buy_Click, Coins_4000_Buy_Finish),
        8000 => (Coins_8000_Buy_Click, Coins_8000_Buy_Finish),
        113 => (Coins_113_Buy_Click, Coins_113_Buy_Finish),
        563 => (Coins_563_Buy_Click, Coins_563_Buy_Finish),
        1350 => (Coins_1350_Buy_Click, Coins_1350_Buy_Finish),
        3000 => (Coins_3000_Buy_Click, Coins_3000_Buy_Finish),
        6000 => (Coins_6000_Buy_Click, Coins_6000_Buy_Finish),
        12000 => (Coins_12000_Buy_Click, Coins_12000_Buy_Finish),
        _ => default,
    };

    /// <summary>
    /// The index counts from 0, and each of the six places has one row per terms.
    /// </summary>
    public static (StatEvent? Click, StatEvent? Finish) OfBundle(int index, bool isSale) => (index, isSale) switch
    {
        (0, false) => (Starter_Bundle_Buy_Click, Starter_Bundle_Buy_Finish),
        (1, false) => (Orv_Bundle_Buy_Click, Orv_Bundle_Buy_Finish),
        (2, false) => (Master_Bundle_Buy_Click, Master_Bundle_Buy_Finish),
        (3, false) => (Sensei_Bundle_Buy_Click, Sensei_Bundle_Buy_Finish),
        (4, false) => (Spirit_Bundle_Buy_Click, Spirit_Bundle_Buy_Finish),
        (5, false) => (Highness_Bundle_Buy_Click, Highness_Bundle_Buy_Finish),
        (0, true) => (Starter_Bundle_Sale_Buy_Click, Starter_Bundle_Sale_Buy_Finish),
        (1, true) => (Orv_Bundle_Sale_Buy_Click, Orv_Bundle_Sale_Buy_Finish),
        (2, true) => (Master_Bundle_Sale_Buy_Click, Master_Bundle_Sale_Buy_Finish),
        (3, true) => (Sensei_Bundle_Sale_Buy_Click, Sensei_Bundle_Sale_Buy_Finish),
        (4, true) => (Spirit_Bundle_Sale_Buy_Click, Spirit_Bundle_Sale_Buy_Finish),
        (5, true) => (Highness_Bundle_Sale_Buy_Click, Highness_Bundle_Sale_Buy_Finish),
        _ => default,
    };
}
