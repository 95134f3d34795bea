using System.Numerics;
using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Input;

/// <summary>
/// Where a control took the pointer when a press began on it: its rectangle and, if it <see cref="Node.IsControl"/>, what
/// it drew, in the world as they stood then. So a face that sinks, or a control that moves, leaves the press its area.
/// </summary>
internal sealed class Footprint
{
    private static readonly Matrix3x2 Nowhere = new(float.NaN, 0, 0, float.NaN, float.NaN, float.NaN);

    private readonly Matrix3x2[] _inward;
    private readonly Rect _rect;
    private readonly Imprint[] _ink;

    public Footprint(Node control)
    {
        Control = control;

        // The way in, a step for each node from the root, as the hit test takes it: so a point on the very edge of the
        // rectangle that the press took is still on it. A control that is squashed flat puts every point nowhere.
        LayoutQueue.Flush();
        var (steps, rect) = (new List<Matrix3x2>(), default(Rect));
        foreach (var node in Path(control))
        {
            var parent = rect;
            steps.Add(Matrix3x2.Invert(node.Place(parent, out rect), out var inward) ? inward : Nowhere);
        }

        (_inward, _rect) = ([.. steps], rect);
        _ink = control.IsControl ? [.. Imprint.Of(control, _rect)] : [];
    }

    public Node Control { get; }

    /// <summary>Whether a point of the world lies where the control took the pointer, and it still blocks the pointer.</summary>
    public bool Contains(Vector2 world)
    {
        var local = _inward.Aggregate(world, Vector2.Transform);
        return Control.BlocksPointer && (_rect.Holds(local) || Array.Exists(_ink, imprint => imprint.ShowsAt(local)))
            && Control.Get<IHitFilter>()?.IsHit(local) != false;
    }

    private static IEnumerable<Node> Path(Node node) => node.Parent is { } parent ? Path(parent).Append(node) : [node];
}
