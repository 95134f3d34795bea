namespace Pelunor.Drive.Play;

/// <param name="Levels">How many levels the robot wins before it stops.</param>
/// <param name="Buys">False for a player who never pays money.</param>
public sealed record PlayOptions(int Levels, int Seed = 1, bool Buys = true);
