using Pelunor.Game.Modules.Pass;

namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>The last offer of the paid track, after the season: the rewards of the levels that were reached.</summary>
public sealed class OrvPassEndPurchaseDialog : OrvPassOffer
{
    protected override PassOffer Offer => PassOffer.AfterSeason;

    public static void Show() => ModMenu.Ins.OverlayDialog<OrvPassEndPurchaseDialog>();

    /// <summary>Declining ends the season, unless rewards still wait or are being paid for.</summary>
    public override void OnBack()
    {
        if (Client.Ins.OrvPass.HasRewardsWaiting || Client.Ins.IAP.IsPaymentUnderWay)
            Close();
        else
            SeasonEnding.Leave(SeasonEnding.CloseScreens);
    }

    protected override Node Build() => BuildOffer(
        PassArt.Evening,
        T(LString.UI_ORVPASS_END_PURCHASE_TIP_TXT),
        Client.Ins.OrvPass.GetAllUnActiveGrandRewardData(),
        FreePassPerk());

    protected override void OnBought()
    {
        if (OrvPassDialog.Group is { } pass)
            ModMenu.Ins.BackTo(pass, destroy: true);
        else
            CloseNow();
    }
}
