using System.Collections.Concurrent;
using Pelunor.Engine.Animation;
using Pelunor.Engine.Assets;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Storage;
using SkiaSharp;

namespace Pelunor.Engine;

/// <summary>One run of the engine: its folders, its frames and the way back to the main thread.</summary>
public static class Runtime
{
    /// <summary>Small, because whole texts are kept as rasters.</summary>
    private const long GlyphCacheBytes = 512 << 10;

    private static readonly List<Action> Resets = [];
    private static RuntimeOptions? _options;
    private static ConcurrentQueue<Action> _posted = new();
    private static bool _isCollectionDue;
    private static int _isWakeSent;

    /// <summary>The folder of the built-in assets: beside the program when published, else in the source tree.</summary>
    public static string AssetFolder => field ??= FindAssetFolder();

    /// <summary>The folder that holds the save, the preferences and everything else that the game writes.</summary>
    public static string DataFolder => Options.DataFolder;

    /// <summary>None before the engine starts.</summary>
    internal static string? DataFolderOrNone => _options?.DataFolder;

    public static string Locale => Options.Locale;

    public static bool IsPaused { get; private set; }

    /// <summary>Whether the game has asked its host to end the run.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>How long nothing needs a frame. A sleeping host still gives a few a second, for countdowns.</summary>
    public static float IdleSeconds =>
        !_posted.IsEmpty || Stage.HasPendingWork ? 0 : Math.Max(0, Math.Min(Tweens.IdleSeconds, Routine.IdleSeconds));

    /// <summary>
    /// Whether an answer that must not be lost is on its way, such as one that may hand out a payment: a quit waits a moment
    /// for it. Set by the game; a new run has none.
    /// </summary>
    public static Func<bool> IsAnswerDue { get; set; } = static () => false;

    private static RuntimeOptions Options => _options ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>Begins a run, as a new process would: nothing is left of an earlier one.</summary>
    public static void Start(RuntimeOptions options)
    {
        FileWorker.Reset();
        AssetReadAhead.Begin();

        // Until it is told to look, Skia uses none of the processor's wider instructions, and takes half as long again to paint.
        SKGraphics.Init();
        SKGraphics.SetFontCacheLimit(GlyphCacheBytes);
        _options = options;
        _posted = new ConcurrentQueue<Action>();
        _isWakeSent = 0;
        Clock.Reset(options.Time, options.Boot);
        Rng.Seed(options.Seed);
        (IsPaused, IsQuitRequested, _isCollectionDue, IsAnswerDue) = (false, false, false, static () => false);
        Keyboard.Reset();
        Pointer.Reset();
        Routine.Reset();
        Tweens.Reset();
        Stage.Reset();
        foreach (var reset in Resets.ToArray())
            reset();
    }

    /// <summary>Before a file is made: when it is in the data folder, the folder is held, as the host says how.</summary>
    public static void HoldDataFolder(string path)
    {
        if (_options is { HoldDataFolder: { } hold } options && Path.GetFullPath(path).StartsWith(
                Path.TrimEndingDirectorySeparator(Path.GetFullPath(options.DataFolder)) + Path.DirectorySeparatorChar,
                StringComparison.Ordinal))
            hold();
    }

    /// <summary>Registers, from a static constructor, how a class forgets its process-wide state when a run starts.</summary>
    public static void OnReset(Action reset) => Resets.Add(reset);

    /// <summary>Runs an action on the main thread in the next frame. Safe to call from any thread.</summary>
    public static void Post(Action action)
    {
        _posted.Enqueue(action);

        // One wake-up until the next frame: an answer is taken in at once, not when a sleeping host next looks.
        if (Interlocked.Exchange(ref _isWakeSent, 1) == 0)
            _options?.Wake?.Invoke();
    }

    /// <summary>Keeps a still screen from sleeping before its next frame.</summary>
    public static void RequestFrame() => Post(static () => { });

    /// <summary>
    /// Has what a stretch of play left behind collected and given back, in the first frame in which nothing moves, where
    /// the pause can't show.
    /// </summary>
    public static void CollectWhenStill() => _isCollectionDue = true;

    /// <summary>Runs one frame that covers the given real time.</summary>
    public static void Tick(float seconds)
    {
        if (_isCollectionDue && IdleSeconds > 0)
        {
            _isCollectionDue = false;
            Options.Collect?.Invoke();
        }

        Clock.Advance(seconds);
        Volatile.Write(ref _isWakeSent, 0);
        for (var due = _posted.Count; due > 0 && _posted.TryDequeue(out var action); due--)
            Log.Guard(action);
        Pointer.LookOver();

        // What input destroyed since the last frame does not live through another one.
        Stage.DestroyDoomed();
        Stage.Update();
        Tweens.Update();
        Routine.UpdateAll();
        Pointer.LookOver();
        Stage.EndFrame();
    }

    /// <summary>Tells the game that it went to the background, or came back.</summary>
    public static void Pause(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Pointer.Cancel();
        Stage.Broadcast(behaviour => behaviour.Pause(paused));
    }

    public static void RequestQuit() => IsQuitRequested = true;

    /// <summary>
    /// Ends the run: an answer that must not be lost is taken in first, then everything hears of it and is destroyed, and what it left to
    /// write has landed on return.
    /// </summary>
    public static void Quit()
    {
        // Only then: a frame of a start under way can take longer than a quit may.
        if (IsAnswerDue())
            Tick(0);
        Stage.Broadcast(behaviour => behaviour.Quit());
        Stage.Clear();
        HeldWrites.Retry();
        FileWorker.Await();
    }

    private static string FindAssetFolder()
    {
        for (var folder = Path.GetFullPath(AppContext.BaseDirectory); folder != null; folder = Path.GetDirectoryName(folder))
        {
            var assets = Path.Combine(folder, "assets");
            if (Disk.IsFolder(assets))
                return assets;
        }

        throw new DirectoryNotFoundException($"There is no assets folder beside {AppContext.BaseDirectory}.");
    }
}
