/*
 * Draws the price of a bare item in a bubble that grows in and shrinks away as Room asks through
 * SetShown.
 */
namespace Pelunor.Game.Screens.Home.Rooms;

/// <summary>The bubble on an item that is still bare, with its price.</summary>
public sealed class DecorationPoint : Pressable
{
    private const float Side = 124;
    private const float PopSeconds = 0.5f;

    private static readonly Plate Bubble =
        new(Theme.Cream, Theme.Butter) { Radius = Plate.Round, Line = Theme.Amber.Main, LineWidth = 8, Shadow = 8 };

    private bool _isShown;

    public DecorationPoint(RoomLayer item, int cost, Action onClick)
        : base(onClick)
    {
        Item = item;
        this.Named(item.Name + "Point").At(item.Point.X, item.Point.Y).Sized(Side).Scaled(0).Hidden().With(
            new Panel(Bubble).Stretched(),
            new Row(2) { new Picture(Icons.Crystal).Sized(58), new Label($"{cost}", Theme.Strong(48)) });
    }

    public RoomLayer Item { get; }

    public void SetShown(bool isShown)
    {
        // Room refreshes its bubbles often, so a call that changes nothing must not restart the
        // tween.
        if (isShown == _isShown)
            return;
        (_isShown, Active, IgnoresPointer) = (isShown, true, !isShown);
        // The bubble is active even on its way out, so that it is seen to shrink; only the end of
        // the tween hides it.
        KillTweens();
        this.ScaleTo(isShown ? 1 : 0, PopSeconds).SetEase(isShown ? Ease.OutBack : Ease.OutQuad)
            .OnComplete(() => Active = isShown);
    }
}
