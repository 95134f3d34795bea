using Pelunor.Game.Board;
using Pelunor.Game.Screens.Home;

namespace Pelunor.Game.Screens.Store;

/// <summary>
/// A dialog under the <see cref="TopPanel"/>. The first brings the bar along; later ones share it. While the bar is up, the
/// row of counters and titles that the screen beneath has in its place is hidden, however the dialog was reached.
/// </summary>
public abstract class TopBarDialog : UIDialog
{
    private const float FadeSeconds = 0.3f;

    public override void Close()
    {
        if (IsClosing)
            return;

        base.Close();
        if (TopPanel.Ins is { } bar)
        {
            bar.TransShop.Active = false;
            if (bar.ShowCount == 0)
                GameBoard.Ins?.ShowTopRow(true);
            if (bar.ShowCount == 0 && GameBoard.Group != null)
                bar.Node.Active = false;
            else if (bar.ShowCount == 0)
                MainBoard.Ins?.TopPanel.Active = true;
        }

        OwnGroup?.Get<BlackBg>()?.Node.FadeTo(0, FadeSeconds).OnComplete(ReleaseBar);
    }

    /// <param name="open">The dialog's group if it is open already, in which case nothing happens.</param>
    protected static void Open<TDialog>(UIGroup? open)
        where TDialog : TopBarDialog, new()
    {
        if (open != null)
            return;

        MainBoard.Ins?.TopPanel.Active = false;
        GameBoard.Ins?.ShowTopRow(false);
        if (TopPanel.Ins is { } bar)
        {
            bar.AddShowCount();
            ModMenu.Ins.OverlayDialog<TDialog>();
        }
        else
        {
            ModMenu.Ins.Overlay([Template.PathOf<BlackBg>(), Template.PathOf<TDialog>(), Template.PathOf<TopPanel>()]);
        }
    }

    private static void ReleaseBar()
    {
        if (TopPanel.Ins is { ShowCount: > 0 } shared)
            shared.MinusShowCount();
        else
            TopPanel.Ins?.Node.Active = false;
    }
}
