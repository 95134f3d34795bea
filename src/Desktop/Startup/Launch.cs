namespace Pelunor.Desktop.Startup;

/// <summary>What the flags ask for.</summary>
/// <param name="HasConsole">The debug console is placed in the scene.</param>
/// <param name="IsLevelEditor">The level editor opens in place of the game.</param>
/// <param name="FrameLogPath">Where a line for each frame is written, or null.</param>
/// <param name="IsRehearsal">The game plays the start of the road by itself, and quits; see <see cref="Rehearsal"/>.</param>
public sealed record Launch(
    string DataPath,
    bool HasConsole = false,
    bool IsLevelEditor = false,
    string? FrameLogPath = null,
    bool IsRehearsal = false);
