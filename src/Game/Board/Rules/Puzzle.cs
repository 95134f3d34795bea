using Pelunor.Game.Modules.Levels;

namespace Pelunor.Game.Board.Rules;

/// <summary>One part of a level in play: where every block is, which can be tapped, and what taps and props do.</summary>
public sealed class Puzzle
{
    public const int FirstCell = 1;
    public const int LastCell = 17;
    public const int SeparateAreaNum = 3;

    private const int SeparatedAtOnce = 3;

    private readonly List<BlockData> _floors = [];
    private readonly List<List<BlockData>> _stacks = [];
    private readonly List<BlockData>[] _separateAreas =
        [.. Enumerable.Range(0, SeparateAreaNum).Select(_ => new List<BlockData>())];

    /// <summary>Lays out a row that <see cref="LevelCheck"/> has passed, and deals the icons over it.</summary>
    public Puzzle(LevelData level, IReadOnlyList<int> icons)
    {
        foreach (var (index, floor) in level.FloorData.Index())
            _floors.AddRange(floor.BlockData.Select(cell => new BlockData(cell.X, cell.Y) { Floor = index + 1 }));
        foreach (var (index, stack) in (level.AreaData?.BlockData ?? []).Index())
        {
            _stacks.Add([.. Enumerable.Range(0, stack.OverlayNum + 1).Select(height =>
                new BlockData(stack.X, stack.Y) { BottomAreaID = index, StackHeight = height, Direction = stack.Direction })]);
        }

        IconDealer.InitBlockIcon([.. Standing], icons);
        RefreshBlock();
    }

    public CollectionArea Collection { get; } = new();

    public GoldBlocks Gold { get; } = new();

    /// <summary>Each from its lowest block up.</summary>
    public IReadOnlyList<IReadOnlyList<BlockData>> SeparateAreas => _separateAreas;

    /// <summary>Every block outside the collection area.</summary>
    public IEnumerable<BlockData> Standing => _floors.Concat(_stacks.Concat(_separateAreas).SelectMany(pile => pile));

    public int BlockLeftNum => Standing.Count() + Collection.Blocks.Count;

    /// <summary>
    /// The tap that takes the board's last blocks wins, as the collection area will clear them: flying and clearing only
    /// show it.
    /// </summary>
    public bool IsWon => !Standing.Any() && Collection.WillClear;

    /// <summary>The tap that fills the collection area without three alike loses, though its block still flies.</summary>
    public bool IsLost => Collection is { IsFull: true, HasThreeAlike: false };

    public bool IsCanUsePropSeparate =>
        Collection is { IsAllBlockFlyEnd: true, Blocks.Count: > 0 } && !Standing.Any(block => block.IsSeparateFlying);

    public bool HasTapToUndo => BlockItemCommandList.Count > 0;

    public bool IsCanUsePropRevoke =>
        Collection.IsAllBlockFlyEnd && BlockItemCommandList is [.., { Item.IsDuringDestroy: false }];

    public bool IsCanUsePropRefresh => Collection.IsAllBlockFlyEnd;

    /// <summary>The taps that can be undone, oldest first.</summary>
    private List<BlockItemCommand> BlockItemCommandList { get; } = [];

    public IEnumerable<BlockData> GetAllBlock() => Standing.Concat(Collection.Blocks);

    public bool CanTake(BlockData block) => block.IsCanClick && !Collection.IsFull;

    /// <summary>Moves a tapped block into the collection area, and returns its slot.</summary>
    public int GetBlockPosIndexFlyToCollection(BlockData block)
    {
        block.IsCanClick = false;
        HomeOf(block).Remove(block);
        BlockItemCommandList.Add(new BlockItemCommand(block));
        return Collection.Insert(block);
    }

    /// <summary>A cleared block has shrunk away. Until then it stands in the way of an undo.</summary>
    public void Forget(BlockData block) => RemoveCommand(block);

    /// <summary>Works out which blocks can be tapped.</summary>
    public void RefreshBlock()
    {
        foreach (var block in _floors)
            block.IsCanClick = !IsBeCovered(block);
        foreach (var stack in _stacks)
            stack.ForEach(block => block.IsCanClick = block == stack[^1]);
        foreach (var area in _separateAreas)
            area.ForEach(block => block.IsCanClick = true);
    }

    /// <summary>Moves the blocks of the last slots, each to the emptiest separate area, and returns them.</summary>
    public IReadOnlyList<BlockData> UsePropSeparate()
    {
        var moved = Collection.Blocks.Reverse().Take(SeparatedAtOnce).ToList();
        foreach (var block in moved)
        {
            Collection.Remove(block);
            RemoveCommand(block);
            block.SeparateAreaID = _separateAreas.Index().MinBy(area => area.Item.Count).Index;
            block.IsSeparateFlying = true;
            HomeOf(block).Add(block);
        }

        return moved;
    }

    /// <summary>Undoes the last tap whose block is still in the collection area, and returns that block.</summary>
    public BlockData UsePropRevoke()
    {
        var block = BlockItemCommandList[^1].Item;
        RemoveCommand(block);
        Collection.Remove(block);
        HomeOf(block).Add(block);

        // The block beneath one that is flying back can still be tapped, and so come back after it.
        _stacks.ForEach(stack => stack.Sort((a, b) => a.StackHeight - b.StackHeight));
        return block;
    }

    /// <summary>Shuffles the icons outside the collection area.</summary>
    public void UsePropRefresh()
    {
        var blocks = Standing.ToList();
        var icons = blocks.ConvertAll(block => block.IconID);
        Rng.Shuffle(icons);
        foreach (var (block, icon) in blocks.Zip(icons))
            block.IconID = icon;
        Gold.FollowIcon(blocks);
    }

    private void RemoveCommand(BlockData block) => BlockItemCommandList.RemoveAll(command => command.Item == block);

    private bool IsBeCovered(BlockData block) => _floors.Exists(other => other.Covers(block));

    private List<BlockData> HomeOf(BlockData block) =>
        block.SeparateAreaID is { } area ? _separateAreas[area] : block.IsBottom ? _stacks[block.BottomAreaID] : _floors;
}
