namespace Pelunor.Desktop.Startup;

/// <summary>A reason why the game can't start, worded as one line for the player.</summary>
public sealed class StartupException(string message) : Exception(message);
