using static Pelunor.Game.Board.BoardLayout;

namespace Pelunor.Content.Levels;

/// <summary>The room that the board gives to a level, in canvas units from the middle of its floors.</summary>
public static class BoardGeometry
{
    public const float HalfWidth = 520;
    public const float FloorsHalfHeight = 450;

    /// <summary>Half the width, at scale 1, that the three separate areas take between the stacks.</summary>
    public const float SeparateHalfWidth = SeparateAreaWidth * 3 / 2;

    /// <summary>The size of a block in the collection area: a tapped block should never shrink.</summary>
    private const decimal MaxScale = (decimal)CollectionBlockScale;

    private const float Step = BlockSize / 2;

    /// <summary>The farthest rows from the middle, in steps, on which a floor's blocks still show at full size.</summary>
    public static int FullSizeRowDistance => (int)((FloorsHalfHeight - BlockLip) / Step) - 1;

    /// <summary>The farthest columns from the middle, in steps, at which a floor's blocks still show at full size.</summary>
    public static int FullSizeColumnDistance => (int)(HalfWidth / Step) - 1;

    /// <summary>The largest scale, in hundredths, at which the layout stays within its room.</summary>
    public static decimal ScaleFor(Layout layout)
    {
        var cells = layout.Floors.SelectMany(floor => floor).ToList();
        var halfHeight = ((cells.Max(cell => cell.RowDistance) + 1) * Step) + BlockLip;
        var halfWidth = layout.Stacks.Select(stack => Reach(stack).Outer)
            .Append((cells.Max(cell => cell.ColumnDistance) + 1) * Step)
            .Max();
        var fit = Math.Min(HalfWidth / halfWidth, FloorsHalfHeight / halfHeight);
        return Math.Min(MaxScale, (int)(fit * 100) / 100m);
    }

    /// <summary>How far a stack's two ends lie from the middle, at scale 1.</summary>
    public static (float Inner, float Outer) Reach(BottomStack stack)
    {
        var bottom = (stack.Base.Column - Cell.Middle) * Step;
        var sideways = stack.Spread switch { Spread.Left => -StackInterval, Spread.Right => StackInterval, _ => 0 };
        var top = bottom + ((stack.Count - 1) * sideways);
        return (Math.Min(Math.Abs(bottom), Math.Abs(top)) - Step, Math.Max(Math.Abs(bottom), Math.Abs(top)) + Step);
    }
}
