using Pelunor.DevTools.Immediate;

namespace Pelunor.DevTools.Debugging;

/// <summary>
/// Hosts the console's windows over the game, in a design resolution that is scaled to the screen. An
/// <see cref="IWindowOwner"/> owns one, whose <see cref="GUIWindow.WinFunc"/> draws what is in it.
/// </summary>
public sealed class ClientGUI : Component
{
    /// <summary>Above all that the game shows.</summary>
    public const int Order = 50_000;

    private readonly OrderedDictionary<object, GUIWindow> _modDic = [];
    private readonly Dictionary<GUIWindow, GuiFrame> _frames = [];
    private readonly Panel _backdrop = new Panel(Theme.Night).Stretched();
    private readonly Node _designArea = new Node().At(Anchor.TopLeft, 0, 0);
    private readonly Node _layer = new Node { SortOrder = Order }.Stretched().Hidden();
    private Vector2 _laidOutFor;
    private int _nowWinID;

    static ClientGUI() => Runtime.OnReset(() => Ins = null);

    /// <summary>
    /// The side of the design resolution that spans the screen. The other one does instead where this one would cut it
    /// off, as in a window far narrower than the design, so that the design and its windows always show whole.
    /// </summary>
    public enum ScreenFixMode
    {
        FixedWidth = 0,
        FixedHeight = 1,
    }

    public static ClientGUI? Ins { get; private set; }

    /// <summary>Switching it off closes every window on the next frame.</summary>
    public bool ShowGUI { get; set; } = true;

    public float BlackAlpha { get; set; } = 0.7f;

    public ScreenFixMode ScreenMode { get; init; } = ScreenFixMode.FixedHeight;

    public Vector2 DesignResolution { get; set; } = new(800, 600);

    /// <summary>The screen's top left corner in design units.</summary>
    public Vector2 OriginPos { get; private set; }

    public Vector2 CenterPos => OriginPos + (VisibleSize / 2);

    public Vector2 VisibleSize { get; private set; }

    /// <summary>Opens an owner's window in the middle of the screen, or brings it forward. False when it has none.</summary>
    public bool ShowWindow(object module, bool isModel)
    {
        ShowGUI = true;
        if (GetWindow(module) is { } open)
        {
            open.WinID = _nowWinID++;
            return true;
        }

        if (Bind(module) is not { } window)
            return false;
        AdjustScreen();
        (window.WinID, window.IsModel, window.Center) = (_nowWinID++, isModel, CenterPos);
        window.OnWinOpen?.Invoke();
        _modDic[module] = window;
        return true;
    }

    public bool IsWindowOpen(object module) => _modDic.ContainsKey(module);

    public GUIWindow? GetWindow(object module) => _modDic.GetValueOrDefault(module);

    public void CloseWindow(object module)
    {
        if (_modDic.Remove(module, out var window))
        {
            window.WinID = GUIWindow.NotShown;
            if (_frames.Remove(window, out var frame))
                frame.Destroy();
            window.OnWinClose?.Invoke();
        }

        if (_modDic.Count == 0)
            ShowGUI = false;
    }

    public void CloseAllWindow() => _modDic.Keys.ToList().ForEach(CloseWindow);

    /// <summary>Draws the contents of the window with that id, if one is open.</summary>
    public void WindowFunc(int windowID) => _modDic.Values.FirstOrDefault(window => window.WinID == windowID)?.WinFunc?.Invoke();

    public void ChangeDesignResolution(Vector2 resolution)
    {
        (DesignResolution, _laidOutFor) = (resolution, default);
        AdjustScreen();
    }

    protected override void OnCreate()
    {
        if (Ins != null)
        {
            Log.Error("ClientDebugGUI has been created mutiple times!");
            return;
        }

        Ins = this;
        Node.SurvivesSceneLoad = true;
        Node.Stretched().Add(_layer.With(_backdrop, _designArea));
        AdjustScreen();
    }

    protected override void OnUpdate()
    {
        if (_modDic.Count == 0)
            ShowGUI = false;
        else if (ShowGUI)
            DrawWindows();
        else
            CloseAllWindow();
        _layer.Active = ShowGUI;
    }

    protected override void OnDestroy()
    {
        if (Ins == this)
            Ins = null;
    }

    private static GUIWindow? Bind(object module)
    {
        if (module is not IWindowOwner { Window: var window })
        {
            Log.Warning($"Object [{module}] has no Window!");
            return null;
        }

        if (window.WinFunc is null)
        {
            Log.Warning($"Object [{module}] has no WinFunc!");
            return null;
        }

        return window;
    }

    private void AdjustScreen()
    {
        if (Stage.ScreenSize == _laidOutFor)
            return;
        _laidOutFor = Stage.ScreenSize;
        var fixesHeight = ScreenMode == ScreenFixMode.FixedHeight;
        var ratio = Stage.ScreenSize / DesignResolution;
        var pixelsPerUnit = Math.Min(ratio.X, ratio.Y);
        VisibleSize = Stage.ScreenSize / pixelsPerUnit;

        // Either surplus goes into x, so that y = 0 is always the top of the screen.
        var surplus = VisibleSize - DesignResolution;
        OriginPos = new Vector2(-(fixesHeight ? surplus.X : surplus.Y) / 2, 0);
        var scale = pixelsPerUnit / Stage.PixelsPerUnit;
        _designArea.Scaled(scale).At(-OriginPos.X * scale, 0);
    }

    private void DrawWindows()
    {
        AdjustScreen();
        var modal = _modDic.Values.FirstOrDefault(window => window.IsModel);
        (_backdrop.Alpha, _backdrop.BlocksPointer) = (BlackAlpha, modal != null);

        // A window may close others while it is drawn, so each is looked at only when its turn comes.
        foreach (var window in _modDic.Values.ToArray().Where(window => window.WinID != GUIWindow.NotShown))
        {
            var frame = FrameOf(window);
            (frame.IsDraggable, frame.Interactable) = (window.Dragable, modal is null || modal == window);
            var rank = window == modal ? _modDic.Count : _modDic.Values.Count(other => other.WinID < window.WinID);
            frame.SortOrder = Order + 1 + rank;
            frame.Draw(window.WinTitle, () => WindowFunc(window.WinID));
            if (frame.LeastHeight > window.WinRect.Height)
                window.SetSize(window.WinRect.Width, frame.LeastHeight);
            frame.Place(window.WinRect);
        }
    }

    private GuiFrame FrameOf(GUIWindow window)
    {
        if (_frames.TryGetValue(window, out var frame))
            return frame;
        frame = _frames[window] = _designArea.Add(new GuiFrame());
        frame.Dragged += corner => window.WinRect = SKRect.Create(new SKPoint(corner.X, corner.Y), window.WinRect.Size);
        return frame;
    }
}
