namespace Pelunor.Game.Modules.LuckyPrize;

/// <summary>A block is in the grid, flying to a slot, resting there, or being cleared.</summary>
public enum LuckyPrizeBlockState
{
    common = 0,
    move = 1,
    slot = 2,
    destroy = 3,
}
