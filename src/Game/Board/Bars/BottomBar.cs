/*
 * Lays out the tray and a row of prop buttons, and animates them in and out. Rise and Sink move
 * the row and return their sequence, to which the full opening and ending add the tray's fade; the
 * prop-only versions leave the tray as it is. All motions share _motion, so a new one ends the
 * last.
 */
namespace Pelunor.Game.Board.Bars;

/// <summary>The collection area's tray and the props beneath it, and the way they come and go.</summary>
internal sealed class BottomBar : Node
{
    private const float PropSpacing = 270;
    private const float PropsOriginY = -108;
    private const float HiddenY = -1060;
    private const float HighY = -670;
    private const float LowY = -710;
    private const float RestY = -690;

    private readonly Picture _tray;
    private readonly Node _props;
    private Sequence? _motion;

    public BottomBar(params PropButton[] props)
    {
        // The slots hold a block's side as well as its face.
        var trayY = BoardLayout.CollectionY - (BoardLayout.BlockLip * BoardLayout.CollectionBlockScale / 2);
        _tray = Add(new Picture("Art/Board/CollectionArea").At(0, trayY).Faded(0));
        // The outer node holds the fixed offset; _props is the inner one, which the animations
        // move.
        _props = Add(new Node().At(0, PropsOriginY)).Add(new Node().At(0, HiddenY).Faded(0));
        foreach (var (index, prop) in props.Index())
            _props.Add(prop.At((index - (props.Length / 2)) * PropSpacing, 0));
    }

    public void RefreshProps()
    {
        foreach (var button in _props.OfType<PropButton>())
            button.Refresh();
    }

    public void OpeningAnim()
    {
        _tray.Alpha = 0;
        // With a wait of 0.5 the row settles at 1.5 s and the tray has faded in at 2 s, when
        // BlockDrop starts its blocks.
        Rise(0.5f).Append(_tray.FadeTo(1, 0.5f).SetEase(Ease.OutSine));
    }

    public void OpeningAnimOnlyProp() => Rise(0);

    public void EndingAnim() => Sink().Insert(0.5f, _tray.FadeTo(0, 0.5f));

    public void EndingAnimOnlyProp() => Sink();

    private Sequence Rise(float wait)
    {
        (_props.Y, _props.Alpha) = (HiddenY, 0);
        return Restart()
            .Insert(wait, _props.FadeTo(1, 0.1f))
            .Insert(wait + 0.2f, _props.MoveYTo(HighY, 0.5f).SetEase(Ease.InOutSine))
            .Append(_props.MoveYTo(LowY, 0.2f).SetEase(Ease.InOutSine))
            .Append(_props.MoveYTo(RestY, 0.1f));
    }

    private Sequence Sink() => Restart()
        .Append(_props.MoveYTo(HighY, 0.2f).SetEase(Ease.InOutSine))
        .Append(_props.MoveYTo(HiddenY, 0.5f).SetEase(Ease.InSine))
        .Insert(0.6f, _props.FadeTo(0, 0.1f));

    private Sequence Restart()
    {
        // Without this, an opening and an ending could both drive the row's height. Sink then
        // starts from wherever the row was stopped, while Rise first puts it back at HiddenY.
        _motion?.Kill();
        return _motion = Sequence();
    }
}
