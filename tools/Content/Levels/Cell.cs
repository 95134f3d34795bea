namespace Pelunor.Content.Levels;

/// <summary>A block's place on the grid of half-block steps: rows count downwards and columns rightwards, from 1 to 17.</summary>
public readonly record struct Cell(int Row, int Column)
{
    public const int First = 1;
    public const int Middle = 9;
    public const int Last = 17;

    /// <summary>Steps from the middle row, up or down.</summary>
    public int RowDistance => Math.Abs(Row - Middle);

    /// <summary>Steps from the middle column, left or right.</summary>
    public int ColumnDistance => Math.Abs(Column - Middle);

    public bool Overlaps(Cell other) => Math.Abs(Row - other.Row) <= 1 && Math.Abs(Column - other.Column) <= 1;

    public override string ToString() => $"{Row}-{Column}";
}
