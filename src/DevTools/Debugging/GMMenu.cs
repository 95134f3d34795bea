/*
 * Runs the strip that opens and closes the console and switches between its windows. OnCreate
 * registers the windows in _list, whose order gives both the tabs and the meaning of _selected.
 * F1, a change in the touch count, Escape and the close button lead to Toggle or Close, and the
 * host's open and close hooks then switch the back key. While the strip is drawn, WinFunc passes
 * the clicked tab to Choose, which keeps at most one listed window selected.
 */
using Pelunor.DevTools.Immediate;
using Pelunor.Game;

namespace Pelunor.DevTools.Debugging;

/// <summary>The console's strip along the foot of the screen. F1 or a touch of three fingers opens and closes it.</summary>
public sealed class GMMenu : Component, IWindowOwner
{
    private const float StripHeight = 100;
    private const float Margins = 20;
    private const float CloseHeight = 20;
    private const float NoticeHeight = 32;
    private const int Columns = 5;
    private const int GameFingers = 2;
    private const int None = -1;

    /// <summary>Upright like the game, with room for the tallest window above the strip.</summary>
    private static readonly Vector2 Resolution = new(400, 740);

    private readonly List<(string Caption, object Owner)> _list = [];
    private readonly BackKey _backKey = new BackKey { SortOrder = ClientGUI.Order }.Hidden();
    private int _selected = None;
    private int _lastTouchCount;

    /// <summary>
    /// The size is left at 0 by 0 because Dock sets the whole rectangle on opening and again at
    /// each drawing.
    /// </summary>
    public GMMenu() =>
        Window = new GUIWindow("GM控制台", 0, 0, dragable: false) { WinFunc = WinFunc, OnWinOpen = OnWinOpen, OnWinClose = OnWinClose };

    public GUIWindow Window { get; }

    private static ClientGUI Host => ClientGUI.Ins ?? throw new InvalidOperationException("The console has no window host.");

    /// <summary>Places the console, with its host, on the stage for the rest of the run.</summary>
    public static void Install() =>
        Stage.Add(new Node("Console").With(new ClientGUI { DesignResolution = Resolution }).With(new GMMenu()));

    public void AddWindow(string name, object obj) => _list.Add((name, obj));

    protected override void OnCreate()
    {
        Node.Add(_backKey).Pressed += Close;
        AddWindow("玩家", new GMPlayer());
        AddWindow("背包", new GMBag());
        AddWindow("重置", new GMReset());
    }

    protected override void OnEnable() => Keyboard.Pressed += OnKey;

    protected override void OnUpdate()
    {
        if (Pointer.TouchCount != _lastTouchCount)
        {
            // Remembering the count makes three resting fingers toggle once, not on every frame.
            _lastTouchCount = Pointer.TouchCount;
            if (_lastTouchCount > GameFingers)
                Toggle();
        }

        // A window can also be closed by its own button. Clearing the selection lets its tab open
        // it again, as a click on the lit tab changes nothing.
        if (_selected != None && !Host.IsWindowOpen(_list[_selected].Owner))
            _selected = None;
    }

    protected override void OnDisable()
    {
        Keyboard.Pressed -= OnKey;
        Close();
    }

    private void OnWinOpen()
    {
        _backKey.Active = true;
        Dock();
    }

    private void OnWinClose() => Host.ShowGUI = _backKey.Active = false;

    private void WinFunc()
    {
        // The game's window can be resized while the strip is open.
        Dock();
        if (Client.IsInited)
            Choose(Gui.SelectionGrid(_selected, _list.ConvertAll(entry => entry.Caption), Columns, Host.VisibleSize.X - Margins));
        else
            Gui.Label("Client\n未初始化", height: NoticeHeight);
        GMWindow.CloseButton(this, CloseHeight);
    }

    private void OnKey(Key key)
    {
        if (key == Key.F1)
            Toggle();
    }

    private void Toggle()
    {
        if (Host.IsWindowOpen(this))
            Close();
        else
            Host.ShowWindow(this, isModel: false);
    }

    /// <summary>
    /// Also reached from OnDisable, so a missing host is passed over here, where Host would throw.
    /// </summary>
    private void Close() => ClientGUI.Ins?.CloseWindow(this);

    /// <summary>
    /// With a visible height of 740 and y down, the strip's top lies at 640.
    /// </summary>
    private void Dock() =>
        Window.WinRect = SKRect.Create(Host.OriginPos.X, Host.VisibleSize.Y - StripHeight, Host.VisibleSize.X, StripHeight);

    private void Choose(int choice)
    {
        // Without a click the grid hands back _selected, which is None at first, so this also
        // keeps -1 from indexing the list.
        if (choice == _selected)
            return;
        if (_selected != None)
            Host.CloseWindow(_list[_selected].Owner);
        var owner = _list[choice].Owner;
        // On a refusal _selected still names the window just closed, and OnUpdate then resets it
        // to None.
        if (!Host.ShowWindow(owner, isModel: false))
            return;
        _selected = choice;
        // Half the strip's height upwards centres the window in the room above it: a middle at 370
        // becomes 320.
        Host.GetWindow(owner)?.Center = Host.CenterPos - new Vector2(0, StripHeight / 2);
    }

    /// <summary>Takes Escape while the console is open, so that the game beneath does not.</summary>
    private sealed class BackKey : Node, IBackHandler
    {
        public event Action? Pressed;

        public void OnBack() => Pressed?.Invoke();
    }
}
