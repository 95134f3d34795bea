using System.Numerics;
using Pelunor.Engine.Drawing;

namespace Pelunor.Engine.Scene;

/// <summary>The tree of everything that exists, and the window that it is seen through.</summary>
public static class Stage
{
    /// <summary>The canvas that every screen is designed on. It is always seen whole, in the middle of the window.</summary>
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    private static readonly List<Behaviour> Scheduled = [];
    private static readonly List<Node> Doomed = [];
    private static Action? _scene;
    private static Action? _nextScene;

    static Stage() => Reset();

    /// <summary>Raised after <see cref="LoadScene"/> has built its scene.</summary>
    public static event Action? SceneLoaded;

    /// <summary>Fills the window, so it is wider or taller than the canvas when the window has another shape.</summary>
    public static Node Root { get; private set; } = new();

    /// <summary>The window's size in pixels.</summary>
    public static Vector2 ScreenSize { get; private set; }

    public static float PixelsPerUnit { get; private set; }

    /// <summary>Grows whenever something that shows has changed.</summary>
    internal static long Revision { get; private set; }

    internal static bool IsPictureHeld { get; set; }

    /// <summary>Drawings whose pixels are no longer wanted, unless something that still shows draws them too.</summary>
    internal static HashSet<IDrawing> Forgotten { get; } = [];

    internal static bool HasPendingWork => Doomed.Count > 0 || _nextScene != null;

    public static T Add<T>(T node)
        where T : Node => Root.Add(node);

    /// <summary>At the end of the frame, destroys all that does not survive a scene load and builds the new scene.</summary>
    public static void LoadScene(Action build) => _nextScene = _scene = build;

    /// <summary>Loads the current scene afresh.</summary>
    public static void ReloadScene() => _nextScene = _scene;

    /// <summary>
    /// Leaves the window's picture as it is for the few frames that it takes to rasterise the stage a little at a time.
    /// For a change of scene behind something that covers it and stands still.
    /// </summary>
    public static void HoldPicture() => IsPictureHeld = true;

    public static void Resize(int width, int height)
    {
        ScreenSize = new Vector2(Math.Max(1, width), Math.Max(1, height));
        PixelsPerUnit = Math.Min(ScreenSize.X / CanvasSize.X, ScreenSize.Y / CanvasSize.Y);
        Root.Size = ScreenSize / PixelsPerUnit;
        Invalidate();
    }

    /// <summary>From the window's pixels (origin top left, y down) to the world.</summary>
    public static Vector2 ScreenToWorld(Vector2 pixel) => (pixel - (ScreenSize / 2)) * new Vector2(1, -1) / PixelsPerUnit;

    public static Vector2 WorldToScreen(Vector2 world) => (world * new Vector2(1, -1) * PixelsPerUnit) + (ScreenSize / 2);

    internal static void Invalidate() => Revision++;

    internal static void Schedule(Behaviour behaviour)
    {
        if (behaviour.IsScheduled)
            return;
        behaviour.IsScheduled = true;
        Scheduled.Add(behaviour);
    }

    internal static void Doom(Node node) => Doomed.Add(node);

    internal static void Forget(IEnumerable<IDrawing> drawings) => Forgotten.UnionWith(drawings);

    internal static void Update()
    {
        StartNewcomers();
        var kept = 0;
        for (var i = 0; i < Scheduled.Count; i++)
        {
            var behaviour = Scheduled[i];
            behaviour.IsScheduled = behaviour.Update();
            if (behaviour.IsScheduled)
                Scheduled[kept++] = behaviour;
        }

        Scheduled.RemoveRange(kept, Scheduled.Count - kept);
    }

    internal static void EndFrame()
    {
        if (_nextScene is { } build)
        {
            _nextScene = null;
            foreach (var node in Root.Children.Where(node => !node.SurvivesSceneLoad))
                node.Destroy();
            DestroyDoomed();
            Log.Guard(build);
            Log.Guard(SceneLoaded);
        }

        // What appeared during this frame sets itself up before it is first drawn.
        StartNewcomers();
        DestroyDoomed();
        LayoutQueue.Flush();
    }

    internal static void DestroyDoomed()
    {
        for (var i = 0; i < Doomed.Count; i++)
            Doomed[i].DestroyNow();
        Doomed.Clear();
    }

    internal static void Broadcast(Action<Behaviour> message)
    {
        foreach (var behaviour in Root.GetInChildren<Behaviour>().Where(behaviour => behaviour.IsActiveInScene).ToList())
            message(behaviour);
    }

    /// <summary>Destroys everything now, as the end of the process does.</summary>
    internal static void Clear()
    {
        Root.DestroyChildren();
        DestroyDoomed();
    }

    internal static void Reset()
    {
        Scheduled.Clear();
        Doomed.Clear();
        Forgotten.Clear();
        LayoutQueue.Reset();
        _nextScene = _scene = null;
        IsPictureHeld = false;
        Root = new Node("Stage");
        Root.JoinStage();
        Resize((int)CanvasSize.X / 2, (int)CanvasSize.Y / 2);
    }

    private static void StartNewcomers()
    {
        for (var i = 0; i < Scheduled.Count; i++)
            Scheduled[i].StartOnce();
    }
}
