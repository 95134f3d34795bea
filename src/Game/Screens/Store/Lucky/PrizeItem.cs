/*
 * Draws one prize of the ladder with its icon, its amount and a corner mark that Refresh takes
 * from the module's progress. PrizeLadder creates the tiles, places them and calls Refresh
 * whenever it repositions them.
 */
using Pelunor.Game.Modules.LuckyPrize;

namespace Pelunor.Game.Screens.Store.Lucky;

/// <summary>One step of the lucky prize's ladder: locked, current or collected.</summary>
public sealed class PrizeItem : Panel
{
    public const float Side = 140;

    private readonly PrizeType _type;
    private readonly Picture _lock;

    public PrizeItem(PrizeType type, int num)
        : base(type == PrizeType.Box ? Theme.Amber.Flat(30) : Theme.Card with { Radius = 30 })
    {
        (_type, Name, Size) = (type, $"Prize{type}", new Vector2(Side, 156));
        // A prize without a count gets a larger, centred icon, since no label needs room below it.
        CurIcon = Add(new Picture(LuckyArt.Of(type)).Sized(num > 0 ? 92 : 116).At(0, num > 0 ? 20 : 0));
        if (num > 0)
            Add(new Label($"x{num}", Theme.Strong(36)).At(0, -49));
        if (type == PrizeType.Box)
            AddRange(new Badge("?").Scaled(0.75f).At(Anchor.BottomRight, -14, 14), new Pressable(OnClickBox).Stretched());
        _lock = Add(new Picture().Sized(54).At(Anchor.TopRight, -16, -10));
    }

    public Picture CurIcon { get; }

    private static LuckyPrizeModule Prizes => Client.Ins.LuckyPrize;

    public void Refresh()
    {
        var isCollected = Prizes.GetPrizeInfo(_type).IsGet;
        _lock.Sprite = Picture.Load(isCollected ? Icons.Check : Icons.Lock);
        // The mark is hidden only on the current prize while it is uncollected; later prizes show
        // the lock, collected ones the check.
        _lock.Active = isCollected || Prizes.GetCurPrize() != _type;
    }

    private void OnClickBox()
    {
        // PrizeLadder puts the current prize at exactly x = 0, so the box ignores presses
        // elsewhere in the row or while still sliding in.
        if (X == 0)
            LuckyPrizeModule.OnClickBoxPrize.Trigger();
    }
}
