using Pelunor.Game.Screens.Home;

namespace Pelunor.Game.Screens.Common;

/// <summary>
/// A modal dialog. What <see cref="UIBehaviour.Build"/> returns pops in when it opens and out when it closes.
/// From the moment it starts to close it takes no input, so its buttons act once.
/// </summary>
public abstract class UIDialog : UIBehaviour, IBackHandler
{
    private const float Overshoot = 1.05f;

    public bool IsClosing { get; private set; }

    protected Node Panel => Node.Children[0];

    public override void OnUIShow(object?[] args)
    {
        (IsClosing, Node.Interactable, Node.BlocksPointer) = (false, true, true);
        Panel.Scale = Vector2.Zero;
        Panel.ScaleTo(Overshoot, 0.3f).Then().ScaleTo(1, 0.2f);
    }

    public virtual void Close() => PopOut()?.OnComplete(CloseNow);

    /// <summary>Pops out while the doors close, and returns to the main screen behind them.</summary>
    public virtual void BackToHome()
    {
        if (PopOut() != null)
            ChangePageView.Show(() => MainBoard.Return());
    }

    /// <summary>The back key does what the close button does. A dialog whose close button does more overrides this.</summary>
    public virtual void OnBack() => Close();

    /// <summary>Starts the pop-out; null when the dialog is closing already.</summary>
    protected Tween? PopOut()
    {
        if (IsClosing)
            return null;
        (IsClosing, Node.Interactable) = (true, false);
        Panel.KillTweens();
        return Panel.ScaleTo(Overshoot, 0.1f).Then().ScaleTo(0, 0.3f);
    }
}
