namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>Asks what is to become of the rewards that are still unclaimed when the player leaves a finished season.</summary>
public sealed class OrvPassGiveUpRewardDialog : UIDialog
{
    public static void Show() => ModMenu.Ins.OverlayDialog<OrvPassGiveUpRewardDialog>();

    protected override Node Build() => new DialogPanel(T(PassTexts.SeasonOver), Close, spacing: 38)
    {
        new Picture(PassArt.Leftovers),
        new Paragraph(T(LString.UI_ORVPASS_GIVEUPREWARD_TIP_TXT)),
        new Button(Theme.Green, T(LString.UI_ORVPASS_GIVEUPREWARD_BTNGET_TXT), SeasonEnding.OnClickGetAll)
            .Named("GetAll").Sized(660, 136),
        new Button(Theme.Plum, T(LString.UI_ORVPASS_GIVEUPREWARD_TIP_GETPASS_TXT), OrvPassEndPurchaseDialog.Show)
        {
            Active = !Client.Ins.OrvPass.IsGrandPassUnlocked,
        }.WithIcon(PassArt.Crown).Named("Activate").Sized(660, 112),
        new Button(Theme.Coral, T(PassTexts.GiveUp), SeasonEnding.OnClickGiveUp).Named("GiveUp").Sized(400, 96),
    };
}
