using System.Numerics;
using Pelunor.Desktop.Host.Cards;
using Pelunor.Engine;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Framework.Screens;
using Pelunor.Game;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Screens.Boot;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Home;
using Pelunor.Headless;

namespace Pelunor.Drive.Play;

/// <summary>
/// The player's eyes, hand and whims. It acts on the screen that it last looked at: once another has come to the front,
/// the rest of a handler's waits and clicks are dropped, so no handler has to expect interruptions.
/// </summary>
internal sealed class Robot(TestGame game, PlayOptions options)
{
    /// <summary>A long queue of rewards may keep the main screen busy for a good while.</summary>
    private const float Patience = 45;
    private const int RememberedSteps = 12;

    private readonly Random _whim = new(options.Seed);
    private readonly Queue<string> _steps = [];
    private Behaviour? _screen;

    public TestGame Game => game;

    public PlayOptions Options => options;

    public Tally Tally { get; } = new();

    public IEnumerable<string> LastSteps => _steps;

    /// <summary>Whether the last level that was asked for has been won.</summary>
    public bool IsDone => Client.IsInited && game.Level > options.Levels;

    private bool IsInterrupted => Front != _screen;

    private Node Scope => _screen as Node ?? ((Component)_screen!).Node;

    /// <summary>Null while the game starts.</summary>
    private static Behaviour? Front =>
        Stage.Root.Children.OfType<HostCard>().LastOrDefault(card => card.IsOpen)
        ?? (Behaviour?)ModTip.Current?.Groups.Select(ScreenOf).LastOrDefault(screen => screen is WaitingDialog or UIDialog)
        ?? (ModMenu.Current?.Top is { } top ? ScreenOf(top) : null);

    /// <summary>Turns to the screen in front.</summary>
    public Behaviour Look()
    {
        game.WaitUntil(() => Front != null, "a screen", Patience);
        return _screen = Front!;
    }

    public bool Chance(double share) => _whim.NextDouble() < share;

    /// <summary>The same, for something that costs money.</summary>
    public bool Splurges(double share) => options.Buys && Chance(share);

    public int Between(int least, int most) => _whim.Next(least, most + 1);

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[_whim.Next(choices.Count)];

    /// <summary>What the screen has of a kind, switched on.</summary>
    public IEnumerable<T> All<T>()
        where T : Behaviour => IsInterrupted ? [] : Scope.GetInChildren<T>().Where(found => found.IsActiveInScene);

    public bool Sees(string name) => Named(name) != null;

    /// <summary>False when another screen came first.</summary>
    public bool Await(Func<bool> condition, string what)
    {
        game.WaitUntil(() => IsInterrupted || condition(), $"{what} on {_screen!.GetType().Name}", Patience);
        return !IsInterrupted;
    }

    public void AwaitNextScreen() => Await(() => false, "the end of the wait");

    public bool Linger(float seconds)
    {
        var until = Clock.UnscaledTime + seconds;
        game.WaitUntil(() => IsInterrupted || Clock.UnscaledTime >= until, "time to pass", seconds + Patience);
        return !IsInterrupted;
    }

    /// <summary>Clicks the screen's button of that name once it can be reached. False when another screen came first.</summary>
    /// <param name="deed">What to count in the tally.</param>
    public bool Click(string name, string? deed = null) => Click(() => Named(name), name, deed);

    public bool Click(Node node, string? deed = null) => Click(() => node, node.Name, deed);

    public void Close() => Click("Close");

    /// <summary>Quits or loses power, stays away for a while and starts again, to find everything as it was left.</summary>
    public void Restart(TimeSpan away = default)
    {
        var before = Possessions();
        var quits = Chance(0.7);
        Note(quits ? "quit" : "power cut", quits ? "Time: restarts" : "Time: power cuts");
        if (quits)
            Runtime.Quit();
        game.Pass(away);
        game.Crash();
        if (Possessions() is var after && after != before)
            throw new GameFailure($"A restart turned {before} into {after}.");
    }

    private static UIBehaviour? ScreenOf(UIGroup group) =>
        group.Select(item => item.Instance.Get<UIBehaviour>()).LastOrDefault(screen => screen is not (BlackBg or TopPanel));

    private string Possessions()
    {
        var (rooms, daily) = (Client.Ins.RoomModule, Client.Ins.Game.Daily);
        ItemType[] items = [ItemType.Gold, ItemType.Crustal, ItemType.Separate, ItemType.Revoke, ItemType.Refresh];
        return $"level {game.Level}, room {rooms.CurrentRoomID} with {rooms.GetRoomInfo(rooms.CurrentRoomID).Count} items, "
            + $"{daily.DailyInfos.Count(day => day.IsCompleted)} daily puzzles, "
            + string.Join(", ", items.Select(item => $"{game.Amount(item)} {item}"));
    }

    private Node? Named(string name) => All<Node>().LastOrDefault(node => node.Name == name);

    private bool Click(Func<Node?> find, string name, string? deed)
    {
        Vector2? point = null;
        if (!Await(() => find() is { } node && (point = Reach(node)) != null, $"\"{name}\" to take a click"))
            return false;

        Note($"{_screen!.GetType().Name}/{name}", deed);
        game.ClickAt(point!.Value);
        return true;
    }

    /// <summary>Where to click a node. One that lies outside its list's window is first wheeled toward it.</summary>
    private static Vector2? Reach(Node node)
    {
        for (var above = node.Parent; above != null; above = above.Parent)
        {
            if (above is ScrollView { WorldRect: var window } && !window.Contains(node.WorldRect.Center))
            {
                Pointer.Wheel(Stage.WorldToScreen(window.Center), Math.Sign(node.WorldRect.Center.Y - window.Center.Y));
                return null;
            }
        }

        return Sight.ClickPoint(node);
    }

    private void Note(string step, string? deed)
    {
        _steps.Enqueue(step);
        if (_steps.Count > RememberedSteps)
            _steps.Dequeue();
        if (deed != null)
            Tally.Add(deed);
    }
}
