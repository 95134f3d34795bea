/*
 * Measures how long the pointer has been down and, past StartDelay, raises Repeated at most once a
 * frame, when more than TaskFrequency seconds have gathered.
 */
using Pelunor.Engine;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;

namespace Pelunor.Kit.Helpers;

/// <summary>Repeats while its node is held down.</summary>
public sealed class ItemLongTapLoopDoTask : Component, IPressHandler
{
    /// <summary>
    /// Null means not held: adding to null stays null, and comparing null gives false, so OnUpdate
    /// stops early.
    /// </summary>
    private float? _heldSeconds;
    private float _sinceRepeat;

    public event Action? Repeated;

    public float StartDelay { get; init; } = 0.8f;

    /// <summary>Seconds between repetitions.</summary>
    public float TaskFrequency { get; init; } = 0.2f;

    public void OnPointerDown(PointerEvent e) => _heldSeconds = 0;

    public void OnPointerUp(PointerEvent e) => _heldSeconds = null;

    protected override void OnUpdate()
    {
        _heldSeconds += Clock.Delta;
        if (!(_heldSeconds > StartDelay))
            return;
        _sinceRepeat += Clock.Delta;
        if (_sinceRepeat <= TaskFrequency)
            return;
        _sinceRepeat = 0;
        Repeated?.Invoke();
    }
}
