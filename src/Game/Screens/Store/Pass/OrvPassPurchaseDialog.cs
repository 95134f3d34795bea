/*
 * Supplies OrvPassOffer with the picture, pitch, rewards and perks for a running season;
 * OrvPassItem opens it from a locked reward.
 */
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Player;

namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>The offer of the paid track while the season runs.</summary>
public sealed class OrvPassPurchaseDialog : OrvPassOffer
{
    protected override PassOffer Offer => PassOffer.InSeason;

    public static void Show() => ModMenu.Ins.OverlayDialog<OrvPassPurchaseDialog>();

    /// <summary>
    /// The rewards are read once, as the dialog is built; the base class adds them up by item type.
    /// </summary>
    protected override Node Build() => BuildOffer(
        PassArt.Queen,
        T(LString.UI_ORVPASS_PURCHASE_TIP_TXT),
        Client.Ins.OrvPass.GetAllGrandRewardData(),
        Perk(Icons.Heart, T(LString.UI_ORVPASS_PURCHASE_REWARD_LIFE_TXT, PlayerModule.GRAND_PASS_MAX_STRENGTH)),
        FreePassPerk());

    protected override void OnBought() => CloseNow();
}
