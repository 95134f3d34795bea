namespace Pelunor.Game.Screens.Common;

/// <summary>The pair of doors that close on one place and open on another. They take no input and let none through.</summary>
public sealed class ChangePageView : UIBehaviour, IShownWith<Action?, bool>
{
    private const string Door = "Art/Common/Door";
    private const float MoveSeconds = 1;
    private const float ShutSeconds = 0.5f;
    private const float OpeningTo = 800;

    private Picture _leftDoor = null!;
    private Picture _rightDoor = null!;

    /// <param name="ac">Runs while the doors are shut.</param>
    public static void Show(Action? ac, bool isDoorClose = true) => ModMenu.Ins.Overlay<ChangePageView>(ac, isDoorClose);

    public void OnUIShowArgs(Action? callback, bool isDoorClose)
    {
        if (isDoorClose)
        {
            // From the very edges, however wide the window is.
            (_leftDoor.X, _rightDoor.X) = (-Node.Width / 2, Node.Width / 2);
            AudioManager.Play(AudioManager.DoorClose);
            Slide(0).OnComplete(() =>
            {
                CloseNow();
                Log.Guard(callback);
                Show(null, isDoorClose: false);
                Stage.HoldPicture();
            });
        }
        else
        {
            Delay(ShutSeconds, () =>
            {
                AudioManager.Play(AudioManager.DoorOpen);
                Slide(OpeningTo).OnComplete(CloseNow);
            });
        }
    }

    protected override Node Build() => new Node
    {
        new Picture(Door + "Left").Pivoted(Anchor.Right).As(out _leftDoor),
        new Picture(Door + "Right").Pivoted(Anchor.Left).As(out _rightDoor),
    }.Stretched().Blocking();

    private Tween Slide(float gap)
    {
        _rightDoor.MoveXTo(gap, MoveSeconds);
        return _leftDoor.MoveXTo(-gap, MoveSeconds);
    }
}
