using System.Numerics;

namespace Pelunor.Engine.Animation;

/// <summary>Curved paths for things that fly.</summary>
public static class Bezier
{
    /// <summary>Points of a curve between two places, bent toward a third. They stop one step short of the end.</summary>
    public static Vector2[] Path(Vector2 from, Vector2 bend, Vector2 to, int points) =>
    [
        .. Enumerable.Range(0, points)
            .Select(i => (float)i / points)
            .Select(t => Vector2.Lerp(Vector2.Lerp(from, bend, t), Vector2.Lerp(bend, to, t), t)),
    ];
}
