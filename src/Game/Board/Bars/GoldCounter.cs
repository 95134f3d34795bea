/*
 * Shows collected and total gold for the level given to Show, and flies a block picture from a
 * place in the world to the pill's icon. FlyIn adds nothing to the count, which is read from
 * _gold.
 */
using Pelunor.Game.Board.Rules;

namespace Pelunor.Game.Board.Bars;

/// <summary>Counts the gold blocks of a level as they fly in.</summary>
internal sealed class GoldCounter : Node
{
    private const float FlightSeconds = 0.4f;
    private const float PulseSeconds = 0.1f;

    private readonly CounterPill _pill;
    private GoldBlocks _gold = new();

    public GoldCounter() => _pill = Add(new CounterPill(Icons.GoldBlock));

    /// <summary>Hidden for a level without gold.</summary>
    public void Show(GoldBlocks gold)
    {
        (_gold, Active) = (gold, gold.TotalNum > 0);
        RefreshGoldBlockNum();
    }

    public void FlyIn(Vector2 from)
    {
        var block = Add(new Picture(Icons.GoldBlock));
        block.WorldPosition = from;
        block.SizeTo(_pill.Icon.Size, FlightSeconds);
        block.MoveWorldTo(_pill.Icon.WorldPosition, FlightSeconds).OnComplete(() =>
        {
            block.Destroy();
            // The text changes at the top of the swell, about 0.5 s after take-off, so the number
            // seems to rise as the block lands.
            _pill.ScaleTo(1.2f, PulseSeconds).OnComplete(RefreshGoldBlockNum).Then().ScaleTo(1, PulseSeconds);
        });
    }

    private void RefreshGoldBlockNum() => _pill.Label.Text = $"{_gold.CollectedNum}/{_gold.TotalNum}";
}
