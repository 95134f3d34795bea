namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>A screen of the season pass.</summary>
public sealed class OrvPassStartDialog : UIDialog
{
    private Action? _done;

    public static void Show(Action? callback) => ModMenu.Ins.OverlayDialog<OrvPassStartDialog>(callback);

    public void OnUIShowArgs(Action? callback) => _done = callback;

    public override void OnUIClose() => _done?.Invoke();

    protected override Node Build() => new DialogPanel(null, Close);
}
