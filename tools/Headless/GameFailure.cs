namespace Pelunor.Headless;

/// <summary>The game logged an error, or did not do what the player waited for.</summary>
public sealed class GameFailure(string message) : Exception(message);
