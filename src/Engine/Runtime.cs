using System.Collections.Concurrent;

namespace Pelunor.Engine;

/// <summary>One run of the engine: its folders, its frames and the way back to the main thread.</summary>
public static class Runtime
{
    private static readonly List<Action> Resets = [];
    private static RuntimeOptions? _options;
    private static ConcurrentQueue<Action> _posted = new();

    /// <summary>The folder of the built-in assets: beside the program when published, else in the source tree.</summary>
    public static string AssetFolder => field ??= FindAssetFolder();

    /// <summary>The folder that holds the save, the preferences and everything else that the game writes.</summary>
    public static string DataFolder => Options.DataFolder;

    public static string Locale => Options.Locale;

    private static RuntimeOptions Options => _options ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>Begins a run, as a new process would: nothing is left of an earlier one.</summary>
    public static void Start(RuntimeOptions options)
    {
        _options = options;
        _posted = new ConcurrentQueue<Action>();
        Clock.Reset(options.Time);
        Rng.Seed(options.Seed);
        foreach (var reset in Resets.ToArray())
            reset();
    }

    /// <summary>Registers, once, from a static constructor, how a class forgets its process-wide state when a run starts.</summary>
    public static void OnReset(Action reset) => Resets.Add(reset);

    /// <summary>Runs an action on the main thread in the next frame. Safe to call from any thread.</summary>
    public static void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs one frame that covers the given real time.</summary>
    public static void Tick(float seconds)
    {
        Clock.Advance(seconds);
        for (var due = _posted.Count; due > 0 && _posted.TryDequeue(out var action); due--)
            Log.Guard(action);
    }

    private static string FindAssetFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var assets = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(assets))
                return assets;
        }

        throw new DirectoryNotFoundException($"There is no assets folder beside {AppContext.BaseDirectory}.");
    }
}
