namespace Pelunor.Game.Screens.Store;

/// <summary>Says that Restore found nothing bought for good, and where a damaged list of purchases was kept.</summary>
public sealed class NothingToRestoreDialog : UIDialog, IShownWith<string?>
{
    private Paragraph _text = null!;

    /// <param name="keptAs">The name under which a damaged list was kept; none when there was no list to damage.</param>
    public static void Show(string? keptAs) => ModMenu.Ins.OverlayDialog<NothingToRestoreDialog>(keptAs);

    public void OnUIShowArgs(string? keptAs) => _text.Text = keptAs == null
        ? T(LString.NothingToRestoreDialog_panel_Text)
        : LocalizedUtil.T(LString.NothingToRestoreDialog_panel_TextDamaged, keptAs);

    protected override Node Build() => new DialogPanel(T(LString.NothingToRestoreDialog_panel_title), Close)
    {
        new Picture(StoreArt.EmptyPurse),
        new Paragraph(T(LString.NothingToRestoreDialog_panel_Text)).As(out _text),
        new Button(Theme.Green, T(LString.NothingToRestoreDialog_panel_BtnOk_Text), Close).Named("Ok"),
    };
}
