using Pelunor.Game.Board.Rules;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Board.Blocks;

/// <summary>
/// Acts out a <see cref="Rules.Puzzle"/>. Each part of a level has a table of its own, so that nothing that was still
/// flying or waiting on the last one can reach the next.
/// </summary>
public sealed partial class BlockTable : Node
{
    private const float SlideFrom = 1400;

    private readonly Dictionary<BlockData, BlockItem> _items = [];

    /// <summary>What keeps a block's place in the drawing order while it is away.</summary>
    private readonly Dictionary<BlockData, Node> _placeholders = [];

    private readonly Node _blocks;
    private readonly Node _separateAreas;
    private readonly Node _collection;
    private readonly BlockEffects _effects;
    private Tween? _arrangement;
    private bool _isNeedWaitEliminate;

    public BlockTable(Puzzle puzzle, float scale)
    {
        Puzzle = puzzle;
        _blocks = Add(new Node().At(0, BoardLayout.FloorsY).Scaled(scale));
        _separateAreas = Add(new Node().At(0, BoardLayout.StacksY).Scaled(scale));
        _collection = Add(new Node().At(0, BoardLayout.CollectionY));
        _effects = Add(new BlockEffects());

        // Lower rows come later, so that each face hides the side of the block above it.
        var stacksY = (BoardLayout.StacksY - BoardLayout.FloorsY) / scale;
        var rising = puzzle.Standing.OrderBy(block => block.IsBottom ? 1 : 0).ThenBy(block => block.Floor);
        foreach (var block in rising.ThenBy(block => block.X))
        {
            _placeholders[block] = _blocks.Add(new Node().At(0, block.IsBottom ? stacksY : 0));
            _items[block] = _placeholders[block].Add(new BlockItem(block, Tap));
        }

        GameModule.EventOnGoldBlockSplit.Listen(this, SplitGold);
    }

    /// <summary>A block was taken, which may have decided how the part ends.</summary>
    public event Action? Tapped;

    /// <summary>A block has landed in the collection area, which may show how the part ended.</summary>
    public event Action? Landed;

    /// <summary>A gold block was tapped at this place of the world.</summary>
    public event Action<Vector2>? GoldCollected;

    public Puzzle Puzzle { get; }

    public BlockItem this[BlockData block] => _items[block];

    public void DropIn(Action onReady) => Delay(BlockDrop.BlockDropAnim(this, _items.Values), onReady);

    /// <summary>Brings a level's second part in from the right.</summary>
    public void SlideIn(Action onReady)
    {
        RefreshAllBlock();
        _blocks.X = SlideFrom;
        _blocks.MoveXTo(0, 1.1f).SetDelay(0.1f).OnComplete(onReady);
    }

    public void HideBlocks() => _blocks.Active = _separateAreas.Active = false;

    private void Tap(BlockItem item)
    {
        var block = item.Data;
        if (!Puzzle.CanTake(block))
            return;

        AudioManager.Play(AudioManager.Btn_Down);
        if (Puzzle.Gold.GetGoldBlock(block))
        {
            item.ShowGold();
            GoldCollected?.Invoke(item.WorldPosition);
        }

        GameModule.EventOnGoldBlockSplit.Trigger();
        var slot = Puzzle.GetBlockPosIndexFlyToCollection(block);
        item.EndScrollAnim();
        item.SetParent(_collection, keepWorldPosition: true);
        item.Scale = _blocks.Scale;
        item.ScaleTo(BoardLayout.CollectionBlockScale, BlockItem.SCALE_TIME);
        item.Travel(item.MoveTo(BoardLayout.GetCollectionAreaBlockPos(slot), BlockItem.FLY_TIME), () => Land(block));
        RefreshAllBlock();
        Tapped?.Invoke();
    }

    private void Land(BlockData block)
    {
        var cleared = Puzzle.Collection.CheckEliminate(block);
        _isNeedWaitEliminate = cleared.Count > 0;
        foreach (var gone in cleared)
            _items[gone].Eliminate(() => Remove(gone));
        if (_isNeedWaitEliminate)
        {
            AudioManager.Play(AudioManager.Block_Eliminate);
            Utility.Vibration(50, 1);
        }

        RefreshAllBlock();
        Landed?.Invoke();
    }

    private void Remove(BlockData block)
    {
        _effects.Burst(_items[block].WorldPosition);
        _items[block].Destroy();
        _placeholders[block].Destroy();
        Puzzle.Forget(block);
    }

    private void SplitGold()
    {
        foreach (var block in Puzzle.Standing)
        {
            if (!GoldBlocks.SplitGold(block))
                continue;
            _items[block].ShowGold();
            _effects.Splinter(_items[block].WorldPosition, isBroken: !block.IsGoldBlock);
        }
    }

    private void RefreshAllBlock()
    {
        Puzzle.RefreshBlock();
        foreach (var block in Puzzle.Standing)
            _items[block].SetState();

        // Cleared blocks shrink away before their neighbours close up.
        _arrangement?.Kill();
        _arrangement = Delay(_isNeedWaitEliminate ? BlockItem.ELIMINATE_EFFECT_TIME : 0, Arrange);
    }

    private void Arrange()
    {
        foreach (var (slot, block) in Puzzle.Collection.Blocks.Index())
            _items[block].ShiftTo(BoardLayout.GetCollectionAreaBlockPos(slot));

        // A pile settles when a lower block is taken, or the next to arrive would hide its top one exactly.
        foreach (var block in Puzzle.SeparateAreas.SelectMany(pile => pile))
            _items[block].ShiftTo(HomeOf(block).Place);
    }

    /// <summary>Where a block outside the collection area belongs.</summary>
    private (Node Layer, Vector2 Place) HomeOf(BlockData block) => block.SeparateAreaID is { } area
        ? (_separateAreas, BoardLayout.SeparatePlace(area, Puzzle.SeparateAreas[area].ToList().IndexOf(block)))
        : (_placeholders[block], BoardLayout.Place(block));
}
