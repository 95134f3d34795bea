/*
 * Shows one block from its fall to its removal and passes the player's tap to the match. A tap
 * claims a slot cell, turns the block up and slides it there; on arrival the block counts as
 * slotted and the match looks for blocks to eliminate. Block.State goes from common to move to
 * slot, and each step checks it before acting.
 */
using Pelunor.Game.Board.Blocks;
using Pelunor.Game.Modules.LuckyPrize;

namespace Pelunor.Game.Screens.Store.Lucky;

/// <summary>A block of the lucky prize's game. It lies face down until it is tapped.</summary>
public sealed class LuckyPrizeBlockItem : Node, ILuckyPrizeBlockView, IClickHandler
{
    public const float Side = 180;

    private const int FrontDepth = LuckyPrizeMatch.BlocksSize - 1;
    private const float ColumnPitch = 268;
    private const float DepthPitch = 60;
    private const float RestY = 40;
    private const float DropHeight = 440;
    private const float DropSeconds = 0.8f;
    private const float SlideSeconds = 0.5f;

    private static readonly SKColor Gray = Colors.Rgb(0x959595);

    private readonly BlockEffects _effects;
    private readonly BlockFace _face;
    private readonly Picture _questionMark;

    internal LuckyPrizeBlockItem(int blockId, int column, int depth, BlockEffects effects)
    {
        (Column, Depth, _effects) = (column, depth, effects);
        Block = new LuckyPrizeBlock(blockId, this);
        (Size, BlocksPointer) = (new Vector2(Side), true);
        // Starts 440 above its resting place. Columns 0, 1 and 2 stand at -268, 0 and 268; depths
        // 0, 1 and 2 come to rest at 40, -20 and -80, so the front block is the lowest.
        Position = new Vector2(ColumnPitch * (column - 1), RestY + DropHeight - (DepthPitch * depth));
        _face = Add(new BlockFace(blockId));
        _face.Scaled(Side / _face.Width).Icon.Active = false;
        _questionMark = Add(new Picture(LuckyArt.Mystery).Hidden());
    }

    public LuckyPrizeBlock Block { get; }

    public int Column { get; }

    /// <summary>The place in the column; the deepest block is the one in front.</summary>
    public int Depth { get; }

    /// <summary>Whether another block lies in front of this one.</summary>
    public bool IsGray
    {
        get;
        // Clearing it shows the question mark, so it suits only a block that is still face down.
        set => (field, _face.Tint, _questionMark.Active) = (value, value ? Gray : SKColors.White, !value);
    }

    private static LuckyPrizeMatch Match => Client.Ins.LuckyPrize.Match;

    /// <summary>Falls into its column: the left columns first, and in each the front block first.</summary>
    public Tween Drop()
    {
        Alpha = 0;
        // In column 1, depth 2 starts at 0, depth 1 at 0.05 and depth 0 at 0.1 seconds.
        var start = (0.1f * Column) - (0.05f * Depth);
        return Sequence()
            .Insert(start, this.MoveYTo(Y - DropHeight, DropSeconds))
            .Insert(start, this.FadeTo(1, DropSeconds / 4))
            .OnComplete(() => IsGray = Depth != FrontDepth);
    }

    public void OnPointerClick(PointerEvent e)
    {
        // IsGray stays false until the fall ends, so it can't hold off an early tap by itself; the
        // match must be ready too.
        if (IsGray || Block.State != LuckyPrizeBlockState.common || !Match.IsBlocksInit)
            return;
        // Without a cell the tap changes nothing. Once there is one, the state must be move before
        // SlideTo, whose end ignores any other.
        if (Match.SlotBlock(Block.BlockID) is not { } cell)
            return;

        AudioManager.Play(AudioManager.Block_Click);
        (_face.Icon.Active, _questionMark.Active, BlocksPointer) = (true, false, false);
        (Block.State, cell.Block) = (LuckyPrizeBlockState.move, Block);
        Match.Blocks.Remove(Block);
        BringToFront();
        SlideTo(cell);
        LuckyPrizeModule.OnSlotFieldGridsChanged.Trigger();
    }

    public void SlideTo(SlotFieldGrid cell)
    {
        // Drops an earlier slide, so the block heads for one cell only. The cell's position is
        // used as it is, which requires both to share a coordinate space.
        KillTweens();
        this.MoveTo(cell.Grid.Position, SlideSeconds).OnComplete(() =>
        {
            if (Block.State != LuckyPrizeBlockState.move)
                return;
            Block.State = LuckyPrizeBlockState.slot;
            // Called after the state is set, so that this block counts as slotted in the check.
            Match.EliminateBlocks();
        });
    }

    public void Eliminate(Action done) => this.ScaleTo(1.2f, 0.1f).Then().ScaleTo(0.5f, 0.1f).OnComplete(() =>
    {
        // The position is read while the node still exists, and done runs last, once it is gone.
        _effects.Burst(WorldPosition);
        Destroy();
        done();
    });
}
