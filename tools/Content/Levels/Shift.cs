namespace Pelunor.Content.Levels;

/// <summary>How a floor lies against the ground floor, in half blocks.</summary>
[Flags]
public enum Shift
{
    None = 0,
    Down = 1,
    Across = 2,
    Diagonal = Down | Across,
}
