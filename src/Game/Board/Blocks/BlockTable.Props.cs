using Pelunor.Game.Board.Rules;

namespace Pelunor.Game.Board.Blocks;

public sealed partial class BlockTable
{
    public void UsePropSeparate()
    {
        foreach (var block in Puzzle.UsePropSeparate())
            FlyHome(block, Ease.OutQuad);
    }

    public void UsePropRevoke() => FlyHome(Puzzle.UsePropRevoke(), Ease.OutElastic);

    /// <param name="onDone">Runs when the blocks are back in their places. Until then they must not be tapped.</param>
    public void UsePropRefresh(Action onDone)
    {
        Puzzle.UsePropRefresh();
        foreach (var block in Puzzle.Standing)
            _items[block].Rotate(HomeOf(block).Place);
        Delay(BlockSwirl.SwingSeconds, () => AudioManager.Play(AudioManager.UseProps3));
        Delay(BlockSwirl.Seconds, onDone);
    }

    /// <summary>The block stays above all others while it flies, and takes its place among them when it arrives.</summary>
    private void FlyHome(BlockData block, Easing resizing)
    {
        var (item, (layer, place)) = (_items[block], HomeOf(block));
        var flight = item.Sequence()
            .Append(item.MoveWorldTo(layer.ToWorld(place), BlockItem.FLY_TIME))
            .Join(item.ScaleTo(_blocks.Scale, BlockItem.FLY_TIME).SetEase(resizing));
        item.BringToFront();
        item.Travel(flight, () =>
        {
            block.IsSeparateFlying = false;
            item.SetParent(layer, keepWorldPosition: false);
            (item.Position, item.Scale) = (place, Vector2.One);
            RefreshAllBlock();
        });
    }
}
