namespace Pelunor.Desktop.Startup;

/// <summary>What the flags ask for.</summary>
/// <param name="HasConsole">The debug console is placed in the scene.</param>
/// <param name="IsLevelEditor">The level editor opens in place of the game.</param>
/// <param name="FrameLogPath">Where a line for each frame is written, or null.</param>
public sealed record Launch(string DataPath, bool HasConsole = false, bool IsLevelEditor = false, string? FrameLogPath = null);
