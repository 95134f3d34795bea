namespace Pelunor.Game.Board.Blocks;

/// <summary>The coat of gold that lies over a block's slab, beneath its icon.</summary>
internal sealed class GoldBlock : Picture
{
    /// <summary>Shows the gold with so many cracks.</summary>
    public void SetSplit(int splitTimes) => Sprite = Load($"Art/Board/GoldBlock{splitTimes}");
}
