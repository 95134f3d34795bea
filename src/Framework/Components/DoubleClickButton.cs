/*
 * Sorts pointer events on one button into clicks, double clicks and long presses. Pressing down
 * stores the clock's time, OnUpdate turns a press held long enough into a long press, and a
 * release or leaving the button ends the timing. The flag for a fired long press drops clicks for
 * as long as it is set.
 */
using Pelunor.Engine;
using Pelunor.Engine.Input;
using Pelunor.Engine.Widgets;

namespace Pelunor.Framework.Components;

/// <summary>A button that also reports a double click, a long press and the end of a press.</summary>
public sealed class DoubleClickButton(Action? onClick = null) : Pressable(onClick)
{
    private const float LongPressSeconds = 1;

    private double? _pressedAt;
    private bool _longPressFired;

    public event Action? OnDoubleClick;

    public event Action? OnLongPress;

    /// <summary>Raised on every release, after a long press or not.</summary>
    public event Action? OnLongPressOver;

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        (_pressedAt, _longPressFired) = (Clock.Time, false);
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        EndPress();
        OnLongPressOver?.Invoke();
    }

    public override void OnPointerExit(PointerEvent e)
    {
        base.OnPointerExit(e);
        EndPress();
    }

    public override void OnPointerClick(PointerEvent e)
    {
        if (_longPressFired)
            return;
        // Counts of three or more raise nothing.
        if (e.ClickCount == 1)
            base.OnPointerClick(e);
        else if (e.ClickCount == 2)
            OnDoubleClick?.Invoke();
    }

    protected override void OnUpdate()
    {
        // No start time means no press is being timed. Pressed at 5.0, it fires on the first
        // update later than 6.0, and clearing the start keeps it to once a press.
        if (_pressedAt is not { } start || Clock.Time <= start + LongPressSeconds)
            return;
        (_pressedAt, _longPressFired) = (null, true);
        OnLongPress?.Invoke();
    }

    private void EndPress() => (_pressedAt, _longPressFired) = (null, false);
}
