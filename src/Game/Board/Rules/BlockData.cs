using Pelunor.Game.Modules.Levels;

namespace Pelunor.Game.Board.Rules;

/// <summary>One block of a level: where it belongs, what it shows and what is happening to it.</summary>
public sealed class BlockData(int x, int y)
{
    /// <summary>The row, in half blocks from the top.</summary>
    public int X => x;

    /// <summary>The column, in half blocks from the left.</summary>
    public int Y => y;

    /// <summary>1 for the lowest floor; 0 in a bottom stack.</summary>
    public int Floor { get; init; }

    public bool IsBottom => Floor == 0;

    public int BottomAreaID { get; init; }

    /// <summary>How many blocks of its stack were dealt beneath it.</summary>
    public int StackHeight { get; init; }

    public BlockOverlayDirection Direction { get; init; }

    /// <summary>The separate area that it was last moved to. From then on an undo takes it there.</summary>
    public int? SeparateAreaID { get; set; }

    public int IconID { get; set; }

    public bool IsCanClick { get; set; }

    /// <summary>It has landed in the collection area.</summary>
    public bool IsFlyEnd { get; set; }

    public bool IsSeparateFlying { get; set; }

    /// <summary>It is one of three that are shrinking away.</summary>
    public bool IsDuringDestroy { get; set; }

    public bool IsGoldBlock { get; set; }

    /// <summary>The cracks in its gold.</summary>
    public int GoldSplitTimes { get; set; }

    /// <summary>Whether this lies on a higher floor and over some of the other block.</summary>
    public bool Covers(BlockData other) => Floor > other.Floor && Math.Abs(X - other.X) <= 1 && Math.Abs(Y - other.Y) <= 1;
}
