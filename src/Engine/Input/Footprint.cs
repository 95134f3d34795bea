using System.Numerics;
using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Input;

/// <summary>
/// Where a control took the pointer when a press began on it: its rectangle and, if it <see cref="Node.IsControl"/>, what
/// it drew, in the world as they stood then. So a face that sinks, or a control that moves, leaves the press its area.
/// </summary>
internal sealed class Footprint
{
    private readonly Matrix3x2 _inward;
    private readonly Rect _rect;
    private readonly Imprint[] _ink;

    public Footprint(Node control)
    {
        Control = control;

        // A control that is squashed flat leaves no matrix, which puts every point nowhere.
        Matrix3x2.Invert(control.WorldMatrix(), out _inward);
        _rect = control.Rect;
        _ink = control.IsControl ? [.. Imprint.Of(control, _rect)] : [];
    }

    public Node Control { get; }

    /// <summary>Whether a point of the world lies where the control took the pointer, and it still blocks the pointer.</summary>
    public bool Contains(Vector2 world)
    {
        var local = Vector2.Transform(world, _inward);
        return Control.BlocksPointer && (_rect.Contains(local) || Array.Exists(_ink, imprint => imprint.ShowsAt(local)))
            && Control.Get<IHitFilter>()?.IsHit(local) != false;
    }
}
