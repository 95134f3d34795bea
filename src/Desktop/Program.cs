using System.Diagnostics;
using Pelunor.Desktop.Devices;
using Pelunor.Desktop.Host;
using Pelunor.Desktop.Startup;
using Pelunor.DevTools.Debugging;
using Pelunor.DevTools.LevelEditor;
using Pelunor.Engine;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Storage;
using Pelunor.Game.Screens.Boot;

namespace Pelunor.Desktop;

/// <summary>The program <c>pelunor</c>.</summary>
internal static class Program
{
    /// <summary>Names a file where each path that the game touches is noted once, for the checks that sweep them.</summary>
    private const string TraceVariable = "PELUNOR_TRACE_FILES";

    private static int Main(string[] args)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            if (Environment.GetEnvironmentVariable(TraceVariable) is { Length: > 0 } trace)
                Disk.TraceTo(trace);
            return CommandLine.Run(args, launch => Start(launch, started));
        }
        catch (Exception exception) when (exception is StartupException or SettingsException or UnreadableFileException)
        {
            StandardError.WriteLine($"pelunor: {exception.Message}");
            return 1;
        }
        finally
        {
            StandardError.Flush();
        }
    }

    private static int Start(Launch launch, long started)
    {
        RequireAssets();
        using var frameLog = launch.FrameLogPath is { } path ? new FrameLog(path, started) : null;
        return launch.IsLevelEditor ? EditLevels(frameLog) : Play(launch, frameLog);
    }

    private static int Play(Launch launch, FrameLog? frameLog)
    {
        // Whatever can refuse the start comes before the first write, and the window before all that is slow.
        using var signals = new QuitSignals();
        using var display = new Display();
        var settings = Settings.Load(launch.DataPath);
        using var data = DataFolder.Claim(launch.DataPath, isCloudBeside: settings.CloudFolder == null);
        JitProfile.Start(data.FullPath);
        using var window = new GameWindow();
        Precompiler.Start();
        using var log = new LogFile(data.FullPath);
        Runtime.Start(new RuntimeOptions(data.FullPath) { Locale = SystemLocale.Current, Collect = CollectAll, HoldDataFolder = data.Hold, Wake = FrameLoop.Wake });
        CacheFile.Spared.UnionWith([DataFolder.LockName, LogFile.Name, JitProfile.FileName]);
        window.LoadIcon();
        using var host = new DesktopHost(data.FullPath, settings) { Shell = new SystemShell() }.Install();
        using var sound = new SoundDevice();
        using var loop = new FrameLoop(window, sound, signals, frameLog);
        loop.Run(() => StartGame(launch));
        return 0;
    }

    /// <summary>The editor runs on a folder of its own, so it is never near a save and can stay open beside the game.</summary>
    private static int EditLevels(FrameLog? frameLog)
    {
        using var signals = new QuitSignals();
        using var display = new Display();
        using var window = new GameWindow();
        var scratch = Disk.CreateTemporaryFolder("pelunor-editor-");
        try
        {
            using var log = new LogFile(scratch);
            Runtime.Start(new RuntimeOptions(scratch));
            window.LoadIcon();
            using var sound = new SoundDevice();
            using var loop = new FrameLoop(window, sound, signals, frameLog);
            loop.Run(LevelGenerate.Load);
            return 0;
        }
        finally
        {
            Disk.DeleteFolder(scratch);
        }
    }

    /// <summary>A program that was copied out of its folder would open an empty window and say nothing.</summary>
    private static void RequireAssets()
    {
        try
        {
            _ = Runtime.AssetFolder;
        }
        catch (DirectoryNotFoundException missing)
        {
            throw new StartupException(missing.Message);
        }
    }

    /// <summary>Gives back to the system what a collection frees, which an ordinary one keeps for what comes next.</summary>
    private static void CollectAll() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>Builds the first scene.</summary>
    private static void StartGame(Launch launch)
    {
        Log.Info($"Pelunor {typeof(Program).Assembly.GetName().Version?.ToString(3)} starts on {Runtime.DataFolder}.");
        BootScene.Load();
        if (launch.HasConsole)
            GMMenu.Install();
        if (launch.IsRehearsal)
            Rehearsal.Begin();
    }
}
