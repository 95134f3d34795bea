namespace Pelunor.Content.Levels;

/// <summary>What a board should be: about how large, how often won, and with how many icon kinds at most.</summary>
/// <param name="StackSize">The blocks in each of its two bottom stacks; 0 for a board without them.</param>
public sealed record Goal(int Blocks, double WinRate, int MaxIcons = int.MaxValue, int StackSize = 0);
