using System.Numerics;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;

namespace Pelunor.Headless;

/// <summary>What a player can see and reach on the stage.</summary>
public static class Sight
{
    private const int Probes = 5;

    /// <summary>Every node and component of a kind that is switched on, in tree order.</summary>
    public static IEnumerable<T> All<T>()
        where T : Behaviour => Stage.Root.GetInChildren<T>().Where(behaviour => behaviour.IsActiveInScene);

    /// <summary>The last one of a kind that is switched on.</summary>
    public static T? Find<T>()
        where T : Behaviour => All<T>().LastOrDefault();

    public static IEnumerable<Node> Named(string name) => All<Node>().Where(node => node.Name == name);

    public static bool Has(string name) => Named(name).Any();

    /// <summary>The texts that show, whether or not something lies over them.</summary>
    public static IEnumerable<string> Texts() => All<Label>().Where(IsVisible).Select(label => label.Text);

    public static bool IsVisible(Node node)
    {
        var rect = node.WorldRect;
        for (var above = node; above != null; above = above.Parent)
        {
            var hides = (above.ClipsChildren || above.Parent is null) && !above.WorldRect.Overlaps(rect);
            if (!above.Active || above.Alpha <= 0 || above.Scale.X == 0 || above.Scale.Y == 0 || hides)
                return false;
        }

        return true;
    }

    /// <summary>
    /// A point of the world at which a click reaches this node, where the pointer measures it: the middle of a window
    /// pixel. Null when it is covered, takes no input, or is too thin to hold a pixel's middle.
    /// </summary>
    public static Vector2? ClickPoint(Node node)
    {
        if (!node.IsActiveInScene)
            return null;
        var rect = node.WorldRect;
        var shares = Enumerable.Range(0, Probes * Probes)
            .Select(i => new Vector2((i % Probes) + 0.5f, (i / Probes) + 0.5f) / Probes);
        foreach (var point in shares.Prepend(Anchor.Center).Select(share => Pointer.WorldAt(Stage.WorldToScreen(rect.Min + (rect.Size * share)))))
        {
            if (Stage.Root.Rect.Contains(point) && HitTest.At(point) is { } hit && hit.IsWithin(node)
                && HitTest.Handlers<Behaviour>(hit).Any())
            {
                return point;
            }
        }

        return null;
    }
}
