namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>Asks what is to become of the rewards that are still unclaimed when the player leaves a finished season.</summary>
public sealed class OrvPassGiveUpRewardDialog : UIDialog
{
    private readonly bool _isLocked = !Client.Ins.OrvPass.IsGrandPassUnlocked;

    public static void Show() => ModMenu.Ins.OverlayDialog<OrvPassGiveUpRewardDialog>();

    protected override Node Build() => new DialogPanel(T(PassTexts.SeasonOver), Close, spacing: 38)
    {
        new Picture(PassArt.Leftovers),
        new Paragraph(T(LString.UI_ORVPASS_GIVEUPREWARD_TIP_TXT)),
        new Button(Theme.Green, T(LString.UI_ORVPASS_GIVEUPREWARD_BTNGET_TXT), SeasonEnding.OnClickGetAll)
            .Named("GetAll").Sized(660, 136),
        new Button(Theme.Plum, T(LString.UI_ORVPASS_GIVEUPREWARD_TIP_GETPASS_TXT), OrvPassEndPurchaseDialog.Show)
        {
            Active = _isLocked,
        }.WithIcon(PassArt.Crown).Named("Activate").Sized(660, 112),
        new Button(Theme.Coral, T(PassTexts.GiveUp), SeasonEnding.OnClickGiveUp).Named("GiveUp").Sized(400, 96),
    };

    // A payment that lands meanwhile changes the question: the pass screen below shows the paid track open, to be claimed.
    protected override void OnUpdate()
    {
        if (_isLocked && Client.Ins.OrvPass.IsGrandPassUnlocked)
            CloseNow();
    }
}
