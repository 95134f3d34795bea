using System.Numerics;
using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Input;

/// <summary>Finds what input reaches, front to back in drawing order.</summary>
public static class HitTest
{
    // What each control draws, as it stands until anything on screen changes: a sweep of many presses asks it again and again.
    private static readonly Dictionary<Node, Imprint[]> Ink = [];
    private static long _inkRevision = -1;

    static HitTest() => Runtime.OnReset(() => ForgetInk(-1));

    /// <summary>The node in front at a point of the world.</summary>
    public static Node? At(Vector2 point) => AllAt(point).FirstOrDefault();

    public static IEnumerable<Node> AllAt(Vector2 point) => FrontToBack(point, IsHit);

    /// <summary>
    /// Whether a press held on a control may still end on it at a point: where the control took the pointer when the press
    /// began, unless what shuts off the whole canvas, as a dialog does, has come in front of it since. What else has moved
    /// over the place, such as the next row of a list that is scrolling, does not count.
    /// </summary>
    internal static bool Holds(Footprint held, Vector2 point) => held.Contains(point) && !IsShutOff(held, point);

    /// <summary>Whether what shuts off the whole canvas lies in front of a held control, at a point where it took the pointer.</summary>
    internal static bool IsShutOff(Footprint held, Vector2 point) =>
        held.Contains(point) && FrontToBack(point, (node, rect, local) => node == held.Control || (IsHitOnRect(node, rect, local) && ShutsOffCanvas(node)))
            .TakeWhile(node => !node.IsWithin(held.Control)).Any();

    /// <summary>Whether a node is drawn after another, and so over it where they meet.</summary>
    internal static bool DrawsOver(Node front, Node back)
    {
        LayoutQueue.Flush();
        var drawn = new List<(Node Node, int Order)>();
        Visit(Stage.Root, 0);
        var ranks = drawn.OrderBy(entry => entry.Order).Select(entry => entry.Node).ToList();
        var (frontRank, backRank) = (ranks.IndexOf(front), ranks.IndexOf(back));
        return frontRank >= 0 && backRank >= 0 && frontRank > backRank;

        void Visit(Node node, int order)
        {
            if (!node.Active)
                return;
            order = node.SortOrder ?? order;
            drawn.Add((node, order));
            foreach (var child in node.Children)
                Visit(child, order);
        }
    }

    /// <summary>The nearest node on or above a hit that has handlers of a kind.</summary>
    internal static Node? OwnerOf<T>(Node hit) => Upwards(hit).FirstOrDefault(node => node.GetAll<T>().Any());

    /// <summary>The nearest handlers on and above a node; none while a node on the way up is not interactable.</summary>
    public static IEnumerable<T> Handlers<T>(Node? hit)
    {
        for (var node = hit; node != null; node = node.Parent)
        {
            if (!node.Interactable || !node.IsActiveInScene || node.IsDoomed)
                return [];
        }

        return Upwards(hit).Select(node => node.GetAll<T>().ToArray()).FirstOrDefault(handlers => handlers.Length > 0) ?? [];
    }

    /// <summary>All handlers on and above a node, nearest first. A branch that is not interactable is passed over.</summary>
    internal static IEnumerable<T> HandlersAround<T>(Node? hit) => Upwards(hit).SelectMany(Handlers<T>);

    /// <summary>The front node that answers the back key or shuts off all that lies beneath it.</summary>
    internal static Node? BackKeyTarget() =>
        FrontToBack(Vector2.Zero, (node, _, _) => node.Get<IBackHandler>() != null || ShutsOffCanvas(node)).FirstOrDefault();

    /// <summary>Whether a node takes the pointer over the whole canvas, as a dialog's backdrop does, whatever the window's shape.</summary>
    public static bool ShutsOffCanvas(Node node) =>
        node.BlocksPointer && node.WorldRect.Contains(Rect.Around(Anchor.Center, Stage.CanvasSize).Grow(-1));

    private static bool IsHit(Node node, Rect rect, Vector2 local) =>
        node.BlocksPointer && (rect.Holds(local) || (node.IsControl && Array.Exists(InkOf(node, rect), imprint => imprint.ShowsAt(local))))
        && node.Get<IHitFilter>()?.IsHit(local) != false;

    private static void ForgetInk(long revision)
    {
        Ink.Clear();
        _inkRevision = revision;
    }

    private static Imprint[] InkOf(Node control, Rect rect)
    {
        if (_inkRevision != Stage.Revision)
            ForgetInk(Stage.Revision);
        if (!Ink.TryGetValue(control, out var ink))
            Ink[control] = ink = [.. Imprint.Of(control, rect)];
        return ink;
    }

    // What shuts off the canvas covers it with its rectangle, so what it draws beyond that need not be asked.
    private static bool IsHitOnRect(Node node, Rect rect, Vector2 local) =>
        node.BlocksPointer && rect.Holds(local) && node.Get<IHitFilter>()?.IsHit(local) != false;

    private static IEnumerable<Node> Upwards(Node? node)
    {
        for (; node != null; node = node.Parent)
            yield return node;
    }

    private static IEnumerable<Node> FrontToBack(Vector2 point, Func<Node, Rect, Vector2, bool> accepts)
    {
        LayoutQueue.Flush();
        var hits = new List<(Node Node, int Order)>();
        Visit(Stage.Root, default, point, 0);
        return hits.OrderBy(hit => hit.Order).Select(hit => hit.Node).Reverse();

        void Visit(Node node, Rect parent, Vector2 inParent, int order)
        {
            if (!node.Active || node.IgnoresPointer || node.IsDoomed)
                return;
            if (!Matrix3x2.Invert(node.Place(parent, out var rect), out var inward))
                return;
            var local = Vector2.Transform(inParent, inward);
            order = node.SortOrder ?? order;
            if (accepts(node, rect, local))
                hits.Add((node, order));
            if (node.ClipsChildren && !rect.Contains(local))
                return;
            for (var i = 0; i < node.Children.Count; i++)
                Visit(node.Children[i], rect, local, order);
        }
    }
}
