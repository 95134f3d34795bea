using Pelunor.Desktop.Host;
using Pelunor.Engine;
using Pelunor.Headless;

namespace Pelunor.Drive;

/// <summary>A game without a window on the real desktop host.</summary>
/// <param name="settings">Null reads the data folder's settings file.</param>
public abstract class HostedGame(HeadlessOptions? options, Settings? settings) : HeadlessGame(options)
{
    private DesktopHost? _desktop;

    /// <summary>Ends the run as closing the window does.</summary>
    public void Quit()
    {
        Runtime.Quit();
        _desktop?.Dispose();
    }

    public override void Dispose()
    {
        Quit();
        base.Dispose();
    }

    /// <summary>Gives the run that has just started a new host.</summary>
    protected DesktopHost InstallHost(ISystemShell? shell = null)
    {
        _desktop?.Dispose();
        return _desktop = new DesktopHost(DataFolder, settings) { Time = Time, Shell = shell }.Install();
    }
}
