namespace Pelunor.Content.Levels;

/// <summary>The way a stack spreads from its base block, by the numbers that the tables use.</summary>
public enum Spread
{
    None = 0,
    Left = 1,
    Right = 2,
    Down = 3,
}

/// <summary>A pile below the floors, of which only the top block can be taken.</summary>
public sealed record BottomStack(Cell Base, int Count, Spread Spread)
{
    /// <summary>Two stacks that mirror each other and leave the middle to the separate areas.</summary>
    public static BottomStack[] Pair(int count, bool spreadsInwards)
    {
        var distance = spreadsInwards ? 6 : 5;
        var (left, right) = spreadsInwards ? (Spread.Right, Spread.Left) : (Spread.Left, Spread.Right);
        return
        [
            new(new Cell(Cell.Middle, Cell.Middle - distance), count, left),
            new(new Cell(Cell.Middle, Cell.Middle + distance), count, right),
        ];
    }

    public override string ToString() => $"{Base},{Count - 1},{(int)Spread}";
}
