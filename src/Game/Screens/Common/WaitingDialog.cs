namespace Pelunor.Game.Screens.Common;

/// <summary>Blocks the screen during a network operation, and offers a way out when that takes long.</summary>
public sealed class WaitingDialog : SingleUiBehaviour<WaitingDialog>, IBackHandler, IShownWith<Action?>
{
    private const float PatienceSeconds = 10;

    private Button _closeBtn = null!;
    private Action? _onGiveUp;

    /// <param name="cb">Runs if the player gives up waiting.</param>
    public static void Show(Action? cb)
    {
        Hide();
        ModTip.Current?.Overlay<WaitingDialog>(cb);
    }

    /// <summary>Takes the overlay away; nothing when the player has already given up.</summary>
    public static void Hide() => Ins?.CloseNow();

    public void OnUIShowArgs(Action? cb)
    {
        _onGiveUp = cb;
        Delay(PatienceSeconds, () => _closeBtn.Active = true);
    }

    public void OnQuitBtnClick()
    {
        CloseNow();
        _onGiveUp?.Invoke();
    }

    public void OnBack()
    {
        if (_closeBtn.Active)
            OnQuitBtnClick();
    }

    protected override Node Build() => new Panel(BlackBg.Shade)
    {
        new Spinner(),
        Button.Close(OnQuitBtnClick).At(0, -220).Hidden().As(out _closeBtn),
    }.Stretched().Blocking();
}
