using Pelunor.Game.Modules.LuckyPrize;

namespace Pelunor.Game.Screens.Store.Lucky;

/// <summary>The five prizes in a row that keeps the current one in the middle, enlarged.</summary>
internal sealed class PrizeLadder : Node
{
    private const float FirstStep = 1.4f * PrizeItem.Side;
    private const float Step = PrizeItem.Side + 15;

    private static readonly Vector2 CurrentScale = new(1.5f, 1.45f);

    private readonly PrizeItem[] _items;

    public PrizeLadder()
    {
        (Size, ClipsChildren, ClipRadius) = (new Vector2(936, 272), true, 30);
        _items = [.. LuckyPrizeModule.prizeConfigs.Select(prize => Add(new PrizeItem(prize.Key, prize.Value)))];
        SetPrizesPos(0);
    }

    /// <summary>The prize that stands in the middle, or is on its way there.</summary>
    public PrizeType Current { get; private set; }

    public PrizeItem this[PrizeType type] => _items[(int)type];

    /// <param name="seconds">0 places the prizes at once.</param>
    public void SetPrizesPos(float seconds)
    {
        Current = Client.Ins.LuckyPrize.GetCurPrize();
        foreach (var (index, item) in _items.Index())
        {
            var steps = index - (int)Current;
            var x = Math.Sign(steps) * (FirstStep + (Step * (Math.Abs(steps) - 1)));
            var scale = steps == 0 ? CurrentScale : Vector2.One;
            item.Refresh();
            item.KillTweens();
            if (seconds == 0)
            {
                (item.X, item.Scale) = (x, scale);
                continue;
            }

            item.MoveXTo(x, seconds);
            item.ScaleTo(scale, seconds);
        }
    }
}
