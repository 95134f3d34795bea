using Pelunor.Engine.Scene;
using Pelunor.Headless;

namespace Pelunor.Drive.Play.Handlers;

/// <summary>What the robot does on each kind of screen. A handler is called again as long as its screen stays.</summary>
internal sealed class ScreenHandlers
{
    private readonly Dictionary<Type, Action<Behaviour>> _handlers = [];
    private readonly HashSet<Type> _met = [];

    /// <summary>The screens that have a handler and never came to the front.</summary>
    public IEnumerable<string> Unmet => _handlers.Keys.Except(_met).Select(type => type.Name).Order();

    public void On<TScreen>(Action<TScreen> handler)
        where TScreen : Behaviour => _handlers.Add(typeof(TScreen), screen => handler((TScreen)screen));

    public void On<TScreen>(Action handler)
        where TScreen : Behaviour => On<TScreen>(_ => handler());

    public void Handle(Behaviour screen)
    {
        var type = screen.GetType();
        if (!_handlers.TryGetValue(type, out var handler))
            throw new GameFailure($"{type.Name} came up, which has no handler. On screen: {string.Join(" | ", Sight.Texts())}");

        _met.Add(type);
        handler(screen);
    }
}
