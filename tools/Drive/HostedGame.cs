using Pelunor.Desktop.Host;
using Pelunor.Drive.Service;
using Pelunor.Engine;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Headless;

namespace Pelunor.Drive;

/// <summary>A game without a window on the real desktop host.</summary>
/// <param name="settings">Null reads the data folder's settings file.</param>
/// <param name="service">A stand-in game service, which the settings then point at.</param>
public abstract class HostedGame(HeadlessOptions? options, Settings? settings, StandInService? service = null)
    : HeadlessGame(options)
{
    /// <summary>How long the stand-in service may take to hear that a run's requests were given up with it.</summary>
    private static readonly TimeSpan GiveUpPatience = TimeSpan.FromSeconds(10);

    private readonly Settings? _settings = service is null ? settings : (settings ?? new Settings()) with
    {
        Servers = service.Settings.Servers,
    };

    private DesktopHost? _desktop;

    public StandInService? Service => service;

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

    /// <summary>Gives the run that has just started a new host, watched by the stand-in service when there is one.</summary>
    protected IHost InstallHost(ISystemShell? shell = null)
    {
        _desktop?.Dispose();
        _desktop = new DesktopHost(DataFolder, _settings) { Time = Time, Shell = shell }.Install();
        if (service is null)
            return _desktop;

        // The last run's requests ended with it, as a killed program's do. Until the service hears so, it would count one
        // as this run's, and could answer it with a payment that then reaches nobody.
        if (!SpinWait.SpinUntil(() => service.Held == 0, GiveUpPatience))
            throw new GameFailure("The service never heard that the last run's requests were given up.");

        HeldRequests = () => service.Held;
        return NativeModule.Host = service.Watch(_desktop);
    }
}
