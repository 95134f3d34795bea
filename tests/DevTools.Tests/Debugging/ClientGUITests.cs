/*
 * Drives ClientGUI, the host of immediate-mode windows, inside a headless game, with clicks and
 * drags on what is drawn. Host puts a host on a new node of the stage, and Owner is a window that
 * records its callbacks in Calls, so a test can tell which window got a click and how often it
 * opened or closed. Changes to the host show on the stage only after frames have run, which is why
 * the tests step the game before they look.
 */
using System.Numerics;
using Pelunor.DevTools.Debugging;
using Pelunor.DevTools.Immediate;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Headless;
using static Pelunor.DevTools.Debugging.ClientGUI;

namespace Pelunor.DevTools.Tests.Debugging;

public sealed class ClientGUITests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The figures fit a design of 800 x 600. At 1920 x 1080 the height stays 600 and the width is
    /// 600 * 1920 / 1080 = 1066.67, with an origin of (800 - 1066.67) / 2 = -133.33. At 300 x 2000
    /// a fixed height would leave a width of only 90, so 800 is kept and the height becomes
    /// 5333.33.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, ScreenFixMode.FixedHeight, 1066.67, 600, -133.33)]
    [InlineData(1080, 1920, ScreenFixMode.FixedWidth, 800, 1422.22, -411.11)]
    [InlineData(300, 2000, ScreenFixMode.FixedHeight, 800, 5333.33, 0)]
    public void The_design_is_scaled_to_the_screen_and_a_window_opens_in_its_middle(
        int width, int height, ScreenFixMode mode, double visibleX, double visibleY, double originX)
    {
        var host = Host(mode);
        _game.Resize(width, height);
        host.ShowWindow(new Owner("A"), isModel: false);
        _game.Frames();

        Assert.Equal(visibleX, host.VisibleSize.X, 0.01);
        Assert.Equal(visibleY, host.VisibleSize.Y, 0.01);
        Assert.Equal(originX, host.OriginPos.X, 0.01);
        Assert.Equal(0, Frame("A").WorldRect.Center.Length(), 0.1);
        // The window is 200 design units wide, so its share of the visible width must equal its
        // share of the stage.
        Assert.Equal(200 / visibleX, Frame("A").WorldRect.Size.X / Stage.Root.Width, 0.001);
    }

    [Fact]
    public void A_window_opens_once_comes_forward_when_shown_again_and_closes_with_the_host()
    {
        var (host, first, second) = (Host(), new Owner("A"), new Owner("B"));
        host.ShowWindow(first, isModel: false);
        host.ShowWindow(second, isModel: false);
        // Both windows opened in the middle, so the click reaches only the one in front, which is
        // the second.
        _game.Click("Count");
        // Showing an open window again succeeds and brings it forward, but adds no second "open"
        // to its calls.
        Assert.True(host.ShowWindow(first, isModel: false));
        _game.Run(0.1f).Click("Count");
        Assert.Equal(["open", "click"], first.Calls);

        host.ShowGUI = false;
        _game.Frames();
        Assert.Equal(["open", "click", "close"], second.Calls);
        Assert.Equal(GUIWindow.NotShown, first.Window.WinID);
        Assert.Empty(Sight.Texts());
    }

    [Fact]
    public void Only_the_first_modal_window_takes_clicks()
    {
        var (host, first, second) = (Host(), new Owner("A"), new Owner("B"));
        host.ShowWindow(first, isModel: true);
        host.ShowWindow(second, isModel: true);
        // The windows are 100 high, so a shift of 150 parts them. B is then out of reach because A
        // is modal, not because A covers it.
        second.Window.Center += new Vector2(0, 150);
        _game.Frames();

        Assert.NotNull(Sight.ClickPoint(Frame("A")));
        Assert.Null(Sight.ClickPoint(Frame("B")));
    }

    [Fact]
    public void A_window_is_dragged_by_its_title_alone_and_hides_the_game_from_the_pointer()
    {
        var clicks = 0;
        // Fills the stage behind the window and counts the clicks that get through to the game.
        Stage.Add(new Pressable(() => clicks++).Stretched());
        Host().ShowWindow(new Owner("A"), isModel: false);
        _game.Frames();
        var start = Frame("A").WorldRect;
        // World y grows upwards: the title is by the upper edge, at Max, and the body by the lower
        // one, at Min.
        var (body, title, way) = (start.Min + new Vector2(20), start.Max - new Vector2(20), new Vector2(-100, 300));

        _game.ClickAt(body).ClickAt(title).Drag(body, body + way).Drag(title, title + way);

        // The body was dragged by the same way first, so a centre that moved by it just once shows
        // that only the title drags.
        Assert.Equal(0, Vector2.Distance(start.Center + way, Frame("A").WorldRect.Center), 0.1);
        Assert.Equal(0, clicks);

        // Drawn whole first, with the pictures that workers paint for it, however long they take.
        _game.Screenshot().Dispose();
        _game.Frames();
        // Nothing has changed since the screenshot, so a window at rest must give nothing new to
        // draw.
        Assert.Empty(_game.Draw());
    }

    [Fact]
    public void Owners_without_a_window_or_its_contents_and_a_second_host_are_refused()
    {
        var host = Host();
        // Has to come before the second host is made, as that is what logs the error.
        _game.ExpectError("mutiple times");
        Host();

        Assert.Same(host, Ins);
        Assert.False(host.ShowWindow("text", isModel: false));
        Assert.False(host.ShowWindow(new Blank(), isModel: false));
        Assert.Contains("Object [text] has no Window!", _game.Lines);
        Assert.EndsWith("has no WinFunc!", _game.Lines[^1]);
        _game.Frames();
        // Both windows were refused, so the host has nothing to show.
        Assert.False(host.ShowGUI);
    }

    private static ClientGUI Host(ScreenFixMode mode = ScreenFixMode.FixedHeight) =>
        Stage.Add(new Node()).AddComponent(new ClientGUI { ScreenMode = mode });

    private static Node Frame(string title) => Sight.Named(title).Single();

    /// <summary>
    /// Leaves WinFunc unset, which is enough for ShowWindow to refuse its window.
    /// </summary>
    private class Blank(string title = "") : IWindowOwner
    {
        public GUIWindow Window { get; } = new(title, 200, 100, dragable: true);
    }

    private sealed class Owner : Blank
    {
        public Owner(string title)
            : base(title) => (Window.WinFunc, Window.OnWinOpen, Window.OnWinClose) = (WinFunc, OnWinOpen, OnWinClose);

        public List<string> Calls { get; } = [];

        private void OnWinOpen() => Calls.Add("open");

        private void OnWinClose() => Calls.Add("close");

        /// <summary>
        /// Runs whenever the window is drawn, and Button returns true only in the pass that takes
        /// the click, so a click is recorded once.
        /// </summary>
        private void WinFunc()
        {
            if (Gui.Button("Count"))
                Calls.Add("click");
        }
    }
}
