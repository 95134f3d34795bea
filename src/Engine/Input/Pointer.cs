using System.Numerics;
using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Input;

/// <summary>
/// Turns the window's pointer events, given in its pixels, into presses, clicks and drags. Each is handled as it comes,
/// so a press and its release in one frame still make a click. A press belongs to the control that it began on, and is
/// measured by what that control drew then, whatever its face does while it is held, and it is over once a screen or
/// anything that shuts off the canvas comes in front of that control, even if it has gone again by the release.
/// </summary>
public static class Pointer
{
    private const float DragThreshold = 24;
    private const float DoubleClickSeconds = 0.3f;

    private static Press? _press;
    private static (Node? Target, double Time, int Count) _lastPress;
    private static long? _downFrame;

    /// <summary>Where the pointer is in the world.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>Whether the button is held, also where there is nothing to press.</summary>
    public static bool IsHeld { get; private set; }

    /// <summary>Whether the button went down, anywhere, between the last frame and this one.</summary>
    public static bool WentDown => _downFrame == Clock.Frame;

    /// <summary>How many fingers are on the screen. The first of them also acts as the pointer.</summary>
    public static int TouchCount { get; set => field = Math.Max(0, value); }

    /// <summary>Whether a click here would reach something, for the hand cursor.</summary>
    public static bool IsOverClickable => HitTest.Handlers<IClickHandler>(HitTest.At(Position)).Any();

    /// <summary>
    /// Where a pointer on a window pixel points: the middle of that pixel, where its colour was measured, so that the pixels
    /// that show a control take it and those beside them do not.
    /// </summary>
    public static Vector2 WorldAt(Vector2 pixel) =>
        Stage.ScreenToWorld(new Vector2(MathF.Floor(pixel.X) + 0.5f, MathF.Floor(pixel.Y) + 0.5f));

    public static void Down(Vector2 pixel)
    {
        Cancel();
        (IsHeld, _downFrame) = (true, Clock.Frame + 1);
        Position = WorldAt(pixel);
        var target = HitTest.At(Position);
        Keyboard.BlurUnless(target);
        if (target is null)
            return;

        var repeats = target == _lastPress.Target && Clock.UnscaledTime - _lastPress.Time <= DoubleClickSeconds;
        _lastPress = (target, Clock.UnscaledTime, repeats ? _lastPress.Count + 1 : 1);
        var control = HitTest.OwnerOf<IClickHandler>(target) ?? HitTest.OwnerOf<IPressHandler>(target) ?? target;
        _press = new Press(new PointerEvent(Position, Position, default, target, _lastPress.Count), new Footprint(control))
        {
            Pressed = [.. HitTest.Handlers<IPressHandler>(target)],
            Clicker = HitTest.Handlers<IClickHandler>(target).FirstOrDefault(),
        };
        var start = _press.Start;
        Send(_press.Pressed, handler => handler.OnPointerDown(start));
    }

    public static void Move(Vector2 pixel)
    {
        var previous = Position;
        Position = WorldAt(pixel);
        if (_press is not { } press || Position == previous)
            return;

        var e = press.Start with { Position = Position, Delta = Position - previous };
        if (press.Dragged is null && Vector2.Distance(Position, e.PressPosition) > DragThreshold)
            BeginDrag(press, e);
        if (press.Dragged is { } dragged)
        {
            Send([dragged], handler => handler.OnDrag(e));
        }
        else if (!press.HasLeft && !HitTest.Holds(press.Area, Position))
        {
            press.HasLeft = true;
            Send(press.Pressed, handler => handler.OnPointerExit(e));
        }
    }

    public static void Up(Vector2 pixel)
    {
        Move(pixel);
        IsHeld = false;
        if (_press is not { } press)
            return;
        var e = press.Start with { Position = Position };
        Send(Clickers(press, Position), handler => handler.OnPointerClick(e));
        Cancel();
    }

    /// <summary>What a release at a point would click while the button is held, for checks that hold a press on a control.</summary>
    public static IClickHandler? ClickedAt(Vector2 pixel) =>
        _press is { } press ? Clickers(press, WorldAt(pixel)).FirstOrDefault() : null;

    /// <summary>The other button acts as it goes down: it neither presses nor drags.</summary>
    public static void RightClick(Vector2 pixel)
    {
        Move(pixel);
        Send([.. HitTest.Handlers<IRightClickHandler>(HitTest.At(Position))], handler => handler.OnRightClick());
    }

    public static void Wheel(Vector2 pixel, float notches)
    {
        Move(pixel);
        Send([.. HitTest.HandlersAround<IWheelHandler>(HitTest.At(Position)).Take(1)], handler => handler.OnWheel(notches));
    }

    /// <summary>Ends the press without a click, as when the window loses the pointer.</summary>
    public static void Cancel()
    {
        IsHeld = false;
        End();
    }

    /// <summary>
    /// Something has come in front: a press held on a control that it is drawn over is over, and its release clicks
    /// nothing, even once that has gone again. Screens say so as they open; the frame and the keys look for the rest.
    /// </summary>
    public static void CameInFront(IEnumerable<Node> front)
    {
        if (_press is { } press && front.Any(node => !press.Area.Control.IsWithin(node) && HitTest.DrawsOver(node, press.Area.Control)))
            End();
    }

    /// <summary>Ends a press over whose control something that shuts off the canvas has come, at any moment of the hold.</summary>
    internal static void LookOver()
    {
        if (_press is { } press && HitTest.IsShutOff(press.Area, press.Start.PressPosition))
            End();
    }

    internal static void Reset() =>
        (_press, _lastPress, _downFrame, IsHeld, Position, TouchCount) = (null, default, null, false, default, 0);

    /// <summary>Ends the press without a click; the button may still be held.</summary>
    private static void End()
    {
        if (_press is not { } press)
            return;
        _press = null;
        var e = press.Start with { Position = Position };
        if (press.Dragged is { } dragged)
            Send([dragged], handler => handler.OnEndDrag(e));
        else
            Send(press.Pressed, handler => handler.OnPointerUp(e));
    }

    /// <summary>A release clicks the control that the press began on, if the press still holds it there and did not become a drag.</summary>
    private static IClickHandler[] Clickers(Press press, Vector2 at)
    {
        if (press.Dragged != null || press.Clicker is null || !HitTest.Holds(press.Area, at))
            return [];
        var clickers = HitTest.Handlers<IClickHandler>(press.Area.Control).ToArray();
        return clickers.FirstOrDefault() == press.Clicker ? clickers : [];
    }

    private static void BeginDrag(Press press, PointerEvent e)
    {
        var candidates = HitTest.HandlersAround<IDragHandler>(e.Target).ToArray();
        press.Dragged = candidates.FirstOrDefault(handler => handler.WantsDrag(e)) ?? candidates.FirstOrDefault();
        if (press.Dragged is null)
            return;
        Send(press.Pressed, handler => handler.OnPointerUp(e));
        Send([press.Dragged], handler => handler.OnBeginDrag(e));
    }

    private static void Send<T>(T[] handlers, Action<T> message)
    {
        foreach (var handler in handlers.Where(handler => handler is not Behaviour { IsDestroyed: true }))
            Log.Guard(handler, message);
    }

    private sealed record Press(PointerEvent Start, Footprint Area)
    {
        public required IPressHandler[] Pressed { get; init; }

        public IClickHandler? Clicker { get; init; }

        public IDragHandler? Dragged { get; set; }

        public bool HasLeft { get; set; }
    }
}
