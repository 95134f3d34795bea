namespace Pelunor.Game.Screens.Level;

/// <summary>Confirms giving up a lost level at the cost of a life, of the golden blocks collected, or of both.</summary>
public sealed class GameGiveUpConfirmGoldBlockAndLifeDialog : GiveUpConfirmation, IShownWith<Action?>
{
    private readonly LossDisplay _losses = new();
    private Action? _failCallback;

    /// <param name="failCallback">Runs once the player has given up.</param>
    public static void Show(Action? failCallback) =>
        ModMenu.Ins.OverlayDialog<GameGiveUpConfirmGoldBlockAndLifeDialog>(failCallback);

    public void OnUIShowArgs(Action? failCallback)
    {
        _failCallback = failCallback;
        _losses.Show(Stakes.HasGoldBlocks, TakesLife);
    }

    protected override Node Build() => Confirmation(_losses);

    protected override void OnGivenUp() => _failCallback?.Invoke();
}
