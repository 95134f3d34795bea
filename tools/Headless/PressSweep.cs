using System.Numerics;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;

namespace Pelunor.Headless;

/// <summary>
/// Presses every control on screen as a player does: down, held while its face sinks, and up, over all that it draws.
/// Tells where a press that lands on its picture, or a release there, reaches nothing or another control. A control drawn
/// in front of it, or anything drawn over it, may take the press there, and so may what shuts off the whole canvas, as a
/// dialog does. The game runs on while a press is held, so the screen is checked after its picture is taken.
/// </summary>
public static class PressSweep
{
    /// <summary>Points across and up each picture, corners and edges included.</summary>
    private const int Steps = 5;

    /// <summary>How far in from the edges the outer points lie, in the window's pixels.</summary>
    private const float InsetPixels = 2;

    /// <summary>How opaque a point must show for a player to take it for the control.</summary>
    private const float Solid = 0.5f;

    /// <summary>Long enough for a face to sink all the way, short of a long press.</summary>
    private const float HoldSeconds = 0.2f;

    /// <summary>
    /// Each control is pressed at a point that a press takes, and held while the game runs; then a release is asked of
    /// every point. A press belongs to its control, not to the point where it began, so that stands for a press, a hold
    /// and a release at each point.
    /// </summary>
    public static IEnumerable<string> Faults(HeadlessGame game)
    {
        foreach (var control in Controls())
        {
            if (!control.IsActiveInScene || !TakesPresses(control))
                continue;
            var pressed = PointsToTake(control).Select(point => (Point: point, Taker: TakerAt(point.World))).ToList();
            var faults = pressed.Where(press => IsMissed(control, press.Point, press.Taker))
                .Select(press => Fault(control, press.Point, "a press", press.Taker)).ToList();
            var taken = pressed.Where(press => press.Taker == control).Select(press => press.Point).ToList();
            if (taken.Count > 0)
                faults.AddRange(Release(game, control, taken[0].World, taken));
            foreach (var fault in faults.Take(1))
                yield return $"{fault} ({faults.Count} of {pressed.Count} points)";
        }
    }

    /// <summary>Holds a press on the control, lets the game run, and tells where a release would not click it.</summary>
    private static List<string> Release(HeadlessGame game, Node control, Vector2 held, List<Target> points)
    {
        Pointer.Down(Stage.WorldToScreen(held));
        try
        {
            game.Run(HoldSeconds);
            return [.. points.Select(point => (Point: point, Taker: Released(point.World)))
                .Where(release => IsMissed(control, release.Point, release.Taker))
                .Select(release => Fault(control, release.Point, "a release after a press", release.Taker))];
        }
        finally
        {
            Pointer.Cancel();
        }
    }

    private static Node? Released(Vector2 point) => NodeOf(Pointer.ClickedAt(Stage.WorldToScreen(point)));

    private static string Fault(Node control, Target point, string what, Node? taker) =>
        $"{control}: {what} on {point.Picture} at ({point.World.X:0}, {point.World.Y:0}) of the canvas reaches {taker?.ToString() ?? "nothing"}";

    /// <summary>The controls that take presses, in drawing order, as the screen stands before any is pressed.</summary>
    private static List<Node> Controls() =>
        [.. Layers().Select(layer => ControlOf(layer.Visual)).OfType<Node>().Distinct()];

    /// <summary>
    /// The points where the control's pictures show and a press must take it: not where what shuts off the canvas takes
    /// it, where the control narrows its area, or where something else is drawn over the picture.
    /// </summary>
    private static List<Target> PointsToTake(Node control)
    {
        var layers = Layers();
        var found = new List<Target>();
        for (var rank = 0; rank < layers.Count; rank++)
        {
            var layer = layers[rank];
            if (layer.Visual is Label || ControlOf(layer.Visual) != control)
                continue;
            var front = layers.Skip(rank + 1).ToList();
            found.AddRange(Points(layer.Visual)
                .Where(point => !IsBehindModal(control, point) && !Refuses(control, point) && Shows(layer, point)
                    && !front.Exists(above => !above.Visual.IsWithin(control) && Shows(above, point)))
                .Select(point => new Target(layer.Visual, point, front)));
        }

        return found;
    }

    /// <summary>Whether a press or release on the control's picture went astray. A control drawn over the point may take it.</summary>
    private static bool IsMissed(Node control, Target point, Node? taker) =>
        taker != control && !(taker != null && point.Front.Exists(above => above.Visual.IsWithin(taker)));

    /// <summary>The control that a press here reaches, as the pointer finds it.</summary>
    private static Node? TakerAt(Vector2 point) => NodeOf(HitTest.Handlers<IClickHandler>(HitTest.At(point)).FirstOrDefault());

    private static Node? NodeOf(IClickHandler? handler) => handler switch
    {
        Node node => node,
        Component component => component.Node,
        _ => null,
    };

    /// <summary>Whether what the press reaches shuts off the whole canvas beneath it, as a dialog does.</summary>
    private static bool IsBehindModal(Node control, Vector2 point) =>
        HitTest.At(point) is { } hit && !control.IsWithin(hit) && hit.WorldRect.Contains(Stage.Root.WorldRect.Grow(-1));

    /// <summary>Whether the control narrows where it is hit so as to leave this point, as a picture does where it is clear.</summary>
    private static bool Refuses(Node control, Vector2 point) =>
        control.Get<IHitFilter>()?.IsHit(control.ToLocal(point)) == false;

    // What takes presses over all that it draws: the engine's buttons, and whatever else claims its pictures.
    private static bool IsControl(Node node) => node is IClickHandler && node is { BlocksPointer: true, HitsInk: true };

    /// <summary>The control that a picture belongs to. A branch that the pointer passes through belongs to what holds it.</summary>
    private static Node? ControlOf(Node node)
    {
        Node? control = null;
        for (var above = node; above != null; above = above.Parent)
        {
            if (above.IgnoresPointer)
                control = null;
            else
                control ??= IsControl(above) ? above : null;
        }

        return control;
    }

    private static bool TakesPresses(Node control) => HitTest.Handlers<IClickHandler>(control).Any();

    /// <summary>A grid over where the picture shows solid, a pixel or two in from its edges, and its middle.</summary>
    private static IEnumerable<Vector2> Points(Visual visual)
    {
        var unit = Vector2.Distance(visual.ToWorld(Vector2.Zero), visual.ToWorld(Vector2.UnitX));
        var pixel = 1 / Stage.PixelsPerUnit / Math.Max(unit, float.Epsilon);
        var ink = visual.InkRect;
        if (ink.Size.X <= 0 || ink.Size.Y <= 0)
            yield break;

        // The solid edges are found along the middle lines, so that a clear margin, a lip or a shadow counts as it shows.
        var middle = ink.Center;
        var solid = new Rect(
            new Vector2(Edge(visual, middle, ink.Min with { Y = middle.Y }, pixel).X, Edge(visual, middle, ink.Min with { X = middle.X }, pixel).Y),
            new Vector2(Edge(visual, middle, ink.Max with { Y = middle.Y }, pixel).X, Edge(visual, middle, ink.Max with { X = middle.X }, pixel).Y))
            .Grow(-InsetPixels * pixel);
        if (solid.Size.X < 0 || solid.Size.Y < 0)
            yield break;
        yield return visual.ToWorld(solid.Center);
        for (var i = 0; i < Steps * Steps; i++)
        {
            var share = new Vector2(i % Steps, i / Steps) / (Steps - 1);
            yield return visual.ToWorld(solid.Min + (solid.Size * share));
        }
    }

    /// <summary>The last solid point on the way from the middle out to an edge, a pixel at a time from the edge in.</summary>
    private static Vector2 Edge(Visual visual, Vector2 middle, Vector2 edge, float pixel)
    {
        var steps = (int)(Vector2.Distance(middle, edge) / pixel);
        for (var step = 0; step < steps; step++)
        {
            var point = Vector2.Lerp(edge, middle, (float)step / steps);
            if (visual.AlphaAt(point) >= Solid)
                return point;
        }

        return middle;
    }

    /// <summary>Whether the picture shows solid at a point of the world, inside every mask above it.</summary>
    private static bool Shows((Visual Visual, Rect Clip) layer, Vector2 point)
    {
        var (visual, clip) = layer;
        var local = visual.ToLocal(point);
        if (!clip.Contains(point) || !visual.InkRect.Contains(local))
            return false;
        var alpha = 1f;
        for (var node = (Node)visual; node != null; node = node.Parent)
            alpha *= Math.Min(node.Alpha, 1);
        return alpha >= Solid && alpha * visual.AlphaAt(local) >= Solid;
    }

    /// <summary>The pictures that show, in the order in which they are drawn, each with the masks that it lies within.</summary>
    private static List<(Visual Visual, Rect Clip)> Layers()
    {
        var found = new List<(Visual Visual, Rect Clip, int Order)>();
        Visit(Stage.Root, Stage.Root.WorldRect, 0);
        return [.. found.OrderBy(layer => layer.Order).Select(layer => (layer.Visual, layer.Clip))];

        void Visit(Node node, Rect clip, int order)
        {
            if (!node.Active || node.Alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
                return;
            order = node.SortOrder ?? order;
            if (node is Visual visual)
                found.Add((visual, clip, order));
            if (node.ClipsChildren)
                clip = Intersect(clip, node.WorldRect);
            foreach (var child in node.Children)
                Visit(child, clip, order);
        }
    }

    private static Rect Intersect(Rect a, Rect b) => new(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    /// <summary>A point of the world on one of a control's pictures, and the pictures drawn after it.</summary>
    private sealed record Target(Visual Picture, Vector2 World, List<(Visual Visual, Rect Clip)> Front);
}
