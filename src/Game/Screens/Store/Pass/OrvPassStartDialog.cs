/*
 * Presents a season and moves it to Started when the player presses the button. Show opens the
 * dialog or finds the open one, OnUIShow marks the announcement as shown, and OnUIClose runs the
 * collected callbacks. Closing it by the panel leaves the season's state as it was.
 */
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Screens.Home;

namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>Announces a new season, and starts it.</summary>
public sealed class OrvPassStartDialog : UIDialog, UIQueueDialog
{
    public static UIGroup? Group => ModMenu.Current?.GroupOf<OrvPassStartDialog>();

    public Action? UIQueueCallBack { get; set; }

    /// <param name="callback">Runs once, when the dialog closes, even if it was open already.</param>
    public static void Show(Action? callback)
    {
        var group = Group ?? ModMenu.Ins.OverlayDialog<OrvPassStartDialog>();
        // Adding instead of assigning keeps the callbacks of earlier callers; a null adds nothing.
        group.Get<OrvPassStartDialog>()!.UIQueueCallBack += callback;
    }

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        Client.Ins.OrvPass.IsShowStartAlready = true;
    }

    public override void OnUIClose() => UIQueueCallBack?.Invoke();

    protected override Node Build() => new DialogPanel(T(LString.UI_ORVPASS_TITLE), Close)
    {
        new Picture(PassArt.Welcome),
        PassCountdown.Chip(announcesEnd: false),
        new Paragraph(T(LString.UI_ORVPASS_START_TIP_TXT)),
        new Button(Theme.Green, T(PassTexts.Start), OnClickStart).Named("Start"),
    };

    private void OnClickStart()
    {
        // The state is set first, so that the pass screen opens on a season already started.
        Client.Ins.OrvPass.CurOrvPassState = OrvPassState.Started;
        CloseNow();
        OrvPassDialog.Show(null);
    }
}
