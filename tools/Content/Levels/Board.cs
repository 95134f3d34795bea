namespace Pelunor.Content.Levels;

/// <summary>A daily puzzle or one part of a level, ready for the tables.</summary>
public sealed record Board(string Name, Layout Layout, int IconKinds)
{
    public double WinRate(int deals) => new GreedyPlayer(Layout).WinRate(IconKinds, deals);

    public override string ToString() => $"{Name} {Layout.BlockCount}/{Layout.Floors.Count}/{IconKinds}";
}
