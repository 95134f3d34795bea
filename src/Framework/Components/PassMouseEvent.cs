using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;

namespace Pelunor.Framework.Components;

/// <summary>Makes its node catch presses and clicks, and passes each on to everything else under the pointer.</summary>
public sealed class PassMouseEvent : Component, IClickHandler, IPressHandler
{
    private List<IPressHandler> _pressed = [];

    public void OnPointerClick(PointerEvent e) => Others<IClickHandler>(e).ForEach(handler => handler.OnPointerClick(e));

    public void OnPointerDown(PointerEvent e)
    {
        _pressed = Others<IPressHandler>(e);
        _pressed.ForEach(handler => handler.OnPointerDown(e));
    }

    public void OnPointerUp(PointerEvent e)
    {
        // What was pressed hears of the release even when the pointer has moved on, or it would stay sunk.
        _pressed.RemoveAll(handler => handler is Behaviour { IsDestroyed: true });
        foreach (var handler in Others<IPressHandler>(e).Union(_pressed))
            handler.OnPointerUp(e);
    }

    protected override void OnCreate() => Node.BlocksPointer = true;

    // Another catcher is passed over: the two would hand the event back and forth for ever.
    private static List<T> Others<T>(PointerEvent e) =>
    [
        .. HitTest.AllAt(e.Position).Where(hit => hit != e.Target)
            .SelectMany(HitTest.Handlers<T>).Where(handler => handler is not PassMouseEvent).Distinct(),
    ];
}
