using Pelunor.Desktop.Devices;
using Pelunor.Desktop.Host;
using Pelunor.Desktop.Startup;
using Pelunor.Engine;
using Pelunor.Framework.Storage;
using Pelunor.Game.Screens.Boot;

namespace Pelunor.Desktop;

/// <summary>The program <c>pelunor</c>.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        try
        {
            return CommandLine.Run(args, Play);
        }
        catch (Exception exception) when (exception is StartupException or SettingsException)
        {
            Console.Error.WriteLine($"pelunor: {exception.Message}");
            return 1;
        }
    }

    private static int Play(string dataPath)
    {
        // Whatever can refuse the start comes before the first write, and the window before all that is slow.
        using var signals = new QuitSignals();
        using var display = new Display();
        var settings = Settings.Load(dataPath);
        using var data = DataFolder.Claim(dataPath);
        using var window = new GameWindow();
        using var log = new LogFile(data.FullPath);
        Runtime.Start(new RuntimeOptions(data.FullPath) { Locale = SystemLocale.Current });
        CacheFile.Spared.UnionWith([DataFolder.LockName, LogFile.Name]);
        window.LoadIcon();
        using var host = new DesktopHost(data.FullPath, settings) { Shell = new SystemShell() }.Install();
        using var sound = new SoundDevice();
        using var loop = new FrameLoop(window, sound, signals);
        loop.Run(StartGame);
        return 0;
    }

    /// <summary>Builds the first scene.</summary>
    private static void StartGame()
    {
        Log.Info($"Pelunor {typeof(Program).Assembly.GetName().Version?.ToString(3)} starts on {Runtime.DataFolder}.");
        BootScene.Load();
    }
}
