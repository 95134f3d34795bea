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

    /// <summary>How opaque a point must show for a player to take it for the control.</summary>
    private const float Solid = 0.5f;

    /// <summary>Long enough for a face to sink all the way, short of a long press.</summary>
    private const float HoldSeconds = 0.2f;

    /// <summary>The frames that the hold takes: the face sinks in the first, and has sunk all the way by the last.</summary>
    private const int HoldFrames = 2;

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
        Pointer.Down(PixelOf(held));
        var frameSeconds = game.FrameSeconds;
        try
        {
            // What is checked is how the hold ends, so a few long frames do, and a screen full of controls stays quick.
            game.FrameSeconds = HoldSeconds / HoldFrames;
            game.Frames(HoldFrames);
            return [.. points.Select(point => (Point: point, Taker: Released(point.World)))
                .Where(release => IsMissed(control, release.Point, release.Taker))
                .Select(release => Fault(control, release.Point, "a release after a press", release.Taker))];
        }
        finally
        {
            game.FrameSeconds = frameSeconds;
            Pointer.Cancel();
        }
    }

    private static Node? Released(Vector2 point) => NodeOf(Pointer.ClickedAt(PixelOf(point)));

    private static string Fault(Node control, Target point, string what, Node? taker) =>
        $"{control}: {what} on {point.Picture} at ({point.World.X:0}, {point.World.Y:0}) of the canvas reaches {taker?.ToString() ?? "nothing"}";

    /// <summary>Every control that takes a click and draws a picture of its own, in drawing order, as the screen stands before any is pressed.</summary>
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
            found.AddRange(Points(layer)
                .Where(point => !IsBehindModal(control, point) && !Refuses(control, point) && Shows(layer, point)
                    && !front.Exists(above => !above.Visual.IsWithin(control) && Shows(above, point)))
                .Select(point => new Target(layer.Visual, point, front)));
        }

        return found;
    }

    /// <summary>Whether a press or release on the control's picture went astray. A control drawn over the point may take it.</summary>
    private static bool IsMissed(Node control, Target point, Node? taker) =>
        taker != control && !(taker != null && point.Front.Exists(above => above.Visual.IsWithin(taker)));

    /// <summary>The control that a press on the pixel that holds a point reaches, as the pointer finds it.</summary>
    private static Node? TakerAt(Vector2 point) =>
        NodeOf(HitTest.Handlers<IClickHandler>(HitTest.At(Pointer.WorldAt(PixelOf(point)))).FirstOrDefault());

    private static Node? NodeOf(IClickHandler? handler) => handler switch
    {
        Node node => node,
        Component component => component.Node,
        _ => null,
    };

    /// <summary>Whether what the press reaches shuts off the whole canvas beneath it, as a dialog does.</summary>
    private static bool IsBehindModal(Node control, Vector2 point) =>
        HitTest.At(point) is { } hit && !control.IsWithin(hit) && HitTest.ShutsOffCanvas(hit);

    /// <summary>Whether the control narrows where it is hit so as to leave this point, as a picture does where it is clear.</summary>
    private static bool Refuses(Node control, Vector2 point) =>
        control.Get<IHitFilter>()?.IsHit(control.ToLocal(point)) == false;


    /// <summary>The control that a picture belongs to. A branch that the pointer passes through belongs to what holds it.</summary>
    private static Node? ControlOf(Node node)
    {
        Node? control = null;
        for (var above = node; above != null; above = above.Parent)
        {
            if (above.IgnoresPointer)
                control = null;
            else
                control ??= above.IsControl ? above : null;
        }

        return control;
    }

    private static bool TakesPresses(Node control) => HitTest.Handlers<IClickHandler>(control).Any();

    /// <summary>
    /// Middles of the window's pixels, where the pointer measures a press: the picture's middle and a grid between its
    /// outermost pixels that show solid, so that its first and last drawn rows and columns are pressed too.
    /// </summary>
    private static IEnumerable<Vector2> Points(Layer layer)
    {
        var (visual, ink) = (layer.Visual, layer.Ink);
        if (ink.Size.X <= 0 || ink.Size.Y <= 0)
            yield break;
        Vector2[] corners = [ink.Min, ink.Max, new(ink.Min.X, ink.Max.Y), new(ink.Max.X, ink.Min.Y)];
        var pixels = corners.Select(corner => Stage.WorldToScreen(visual.ToWorld(corner))).ToList();
        var first = Whole(pixels.Aggregate(Vector2.Min), MathF.Floor);
        var last = Whole(pixels.Aggregate(Vector2.Max), MathF.Ceiling) - Vector2.One;
        var middle = Whole(Stage.WorldToScreen(visual.ToWorld(ink.Center)), MathF.Floor);

        // The solid edges are found along the middle lines, so that a clear margin, a lip or a shadow counts as it shows.
        var low = new Vector2(Edge(layer, first with { Y = middle.Y }, middle).X, Edge(layer, first with { X = middle.X }, middle).Y);
        var high = new Vector2(Edge(layer, last with { Y = middle.Y }, middle).X, Edge(layer, last with { X = middle.X }, middle).Y);
        yield return Middle(middle);
        for (var i = 0; i < Steps * Steps; i++)
        {
            var share = new Vector2(i % Steps, i / Steps) / (Steps - 1);
            yield return Middle(Vector2.Round(Vector2.Lerp(low, high, share)));
        }
    }

    private static Vector2 Whole(Vector2 pixel, Func<float, float> rounding) => new(rounding(pixel.X), rounding(pixel.Y));

    /// <summary>Where a window pixel's colour is measured, and so where it shows what it shows: its middle.</summary>
    private static Vector2 Middle(Vector2 pixel) => Stage.ScreenToWorld(pixel + new Vector2(0.5f));

    /// <summary>The window pixel that holds a point, as the window names the pointer's place.</summary>
    private static Vector2 PixelOf(Vector2 world) => Whole(Stage.WorldToScreen(world), MathF.Floor);

    /// <summary>The first pixel on the way from an outer one in to the middle whose middle shows solid.</summary>
    private static Vector2 Edge(Layer layer, Vector2 outer, Vector2 middle)
    {
        var step = Vector2.Normalize(middle - outer);
        var steps = (int)Vector2.Distance(outer, middle);
        for (var i = 0; i < steps && !float.IsNaN(step.X); i++)
        {
            var pixel = outer + (step * i);
            if (layer.Visual.AlphaAt(layer.ToLocal(Middle(pixel))) >= Solid)
                return pixel;
        }

        return middle;
    }

    /// <summary>Whether the picture shows solid at a point of the world, inside every mask above it.</summary>
    private static bool Shows(Layer layer, Vector2 point)
    {
        if (layer.Alpha < Solid || !layer.Clip.Contains(point))
            return false;
        return layer.Visual.ShowsAt(layer.ToLocal(point), Solid / layer.Alpha);
    }

    /// <summary>The pictures that show, in the order in which they are drawn, each with the masks that it lies within.</summary>
    private static List<Layer> Layers()
    {
        var found = new List<(Layer Layer, int Order)>();
        Visit(Stage.Root, Stage.Root.WorldRect, 0, 1);
        return [.. found.OrderBy(layer => layer.Order).Select(layer => layer.Layer)];

        void Visit(Node node, Rect clip, int order, float alpha)
        {
            if (!node.Active || node.Alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
                return;
            (order, alpha) = (node.SortOrder ?? order, alpha * Math.Min(node.Alpha, 1));
            if (node is Visual visual)
                found.Add((new Layer(visual, clip, Inward(visual), visual.InkRect, alpha), order));
            if (node.ClipsChildren)
                clip = Intersect(clip, node.WorldRect);
            foreach (var child in node.Children)
                Visit(child, clip, order, alpha);
        }
    }

    /// <summary>From the world into a node, once for all the points that are asked of it.</summary>
    private static Matrix3x2 Inward(Node node)
    {
        var origin = node.ToWorld(Vector2.Zero);
        var (across, up) = (node.ToWorld(Vector2.UnitX) - origin, node.ToWorld(Vector2.UnitY) - origin);
        Matrix3x2.Invert(new Matrix3x2(across.X, across.Y, up.X, up.Y, origin.X, origin.Y), out var inward);
        return inward;
    }

    private static Rect Intersect(Rect a, Rect b) => new(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    /// <summary>A point of the world on one of a control's pictures, and the pictures drawn after it.</summary>
    private sealed record Target(Visual Picture, Vector2 World, List<Layer> Front);

    /// <summary>A picture that shows, with the masks that it lies within, its way in from the world and its opacity there.</summary>
    private sealed record Layer(Visual Visual, Rect Clip, Matrix3x2 Inward, Rect Ink, float Alpha)
    {
        public Vector2 ToLocal(Vector2 world) => Vector2.Transform(world, Inward);
    }
}
