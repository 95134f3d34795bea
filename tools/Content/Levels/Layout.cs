namespace Pelunor.Content.Levels;

/// <summary>Where the blocks of a board stand: its floors, lowest first, and its bottom stacks.</summary>
public sealed record Layout(IReadOnlyList<Cell[]> Floors, IReadOnlyList<BottomStack> Stacks)
{
    public int BlockCount => Floors.Sum(floor => floor.Length) + Stacks.Sum(stack => stack.Count);
}
