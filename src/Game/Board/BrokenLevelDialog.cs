/*
 * Stands over the board with a panel whose one button, like the back key, goes home. Build leaves
 * the paragraph empty and keeps it in a field; OnUIShowArgs then fills it with the level name
 * given to Show, so Build has to run first.
 */
using Pelunor.Game.Board.Blocks;

namespace Pelunor.Game.Board;

/// <summary>Says that a level's data can't be played, and leads home at no cost.</summary>
public sealed class BrokenLevelDialog : UIDialog, IShownWith<string>
{
    private const string Title = "UI_BOARD_BROKEN_TITLE";
    private const string Body = "UI_BOARD_BROKEN_BODY";
    private const string Home = "UI_BOARD_BROKEN_HOME";

    private Paragraph _body = null!;

    public static void Show(string levelName) => ModMenu.Ins.OverlayDialog<BrokenLevelDialog>(levelName);

    public void OnUIShowArgs(string levelName) => _body.Text = T(Body, levelName);

    public override void OnBack() => BackToHome();

    protected override Node Build() => new DialogPanel(T(Title), onClose: null)
    {
        new Node
        {
            // Later children cover earlier ones, so the untinted block 1 stands in front of the
            // two tinted ones.
            new Picture(Showcase.Rays).Sized(380),
            new BlockFace(2) { Tint = Theme.Stone.Light }.Scaled(1.4f).Rotated(18).At(-150, -50),
            new BlockFace(3) { Tint = Theme.Stone.Light }.Scaled(1.4f).Rotated(-24).At(150, -56),
            new BlockFace(1).Scaled(1.7f).Rotated(-6).At(0, 30),
        }.Sized(360),
        new Paragraph("").As(out _body),
        new Button(Theme.Green, T(Home), BackToHome).Named("Home"),
    };
}
