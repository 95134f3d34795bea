namespace Pelunor.Desktop.Host;

/// <summary>What the host asks of the desktop around the game.</summary>
public interface ISystemShell
{
    /// <summary>Opens a web page in the player's browser; false when there is none.</summary>
    bool Browse(Uri address);

    /// <summary>Shows a desktop notification; false when the system has none. It may be called on any thread.</summary>
    bool Notify(string title, string message);
}
