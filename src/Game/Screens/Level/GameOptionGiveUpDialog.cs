namespace Pelunor.Game.Screens.Level;

/// <summary>Confirms leaving a level that is still being played. The win streak is not at stake.</summary>
public sealed class GameOptionGiveUpDialog : GiveUpConfirmation, IShownWith<bool>
{
    private readonly LossDisplay _losses = new();

    public static void Show(bool isGotGoldBlock) => ModMenu.Ins.OverlayDialog<GameOptionGiveUpDialog>(isGotGoldBlock);

    public void OnUIShowArgs(bool isGotGoldBlock) => _losses.Show(isGotGoldBlock, TakesLife);

    protected override Node Build() => new DialogPanel(T(LevelTexts.LeaveTitle), Close)
    {
        _losses,
        new Button(Theme.Coral, T(LString.GameOptionGiveUpDialog_panel_BtnExit_txt), BackToHome)
            .WithIcon(Glyphs.Home).Named("Home"),
    };
}
