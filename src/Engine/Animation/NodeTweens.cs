/*
 * Builds tweens for the properties of a node. Each method gives To a getter, a setter and a way of
 * mixing; To wraps them in a ValueTween and hands it to the target's Play. The ValueTween gets a
 * function that reads the starting value and returns the setter for each step, which is what
 * delays the reading until the tween's turn.
 */
using System.Numerics;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Scene;
using SkiaSharp;

namespace Pelunor.Engine.Animation;

/// <summary>The tweens of a node's properties. Each starts from the value that the node has when its turn comes.</summary>
public static class NodeTweens
{
    extension(ITweenTarget target)
    {
        /// <summary>Moves <see cref="Node.Position"/>, the offset from the anchors.</summary>
        public Tween MoveTo(Vector2 to, float seconds) => target.To(n => n.Position, (n, v) => n.Position = v, to, seconds);

        public Tween MoveXTo(float to, float seconds) => target.To(n => n.X, (n, v) => n.X = v, to, seconds);

        public Tween MoveYTo(float to, float seconds) => target.To(n => n.Y, (n, v) => n.Y = v, to, seconds);

        public Tween MoveLocalTo(Vector2 to, float seconds) =>
            target.To(n => n.LocalPosition, (n, v) => n.LocalPosition = v, to, seconds);

        public Tween MoveWorldTo(Vector2 to, float seconds) =>
            target.To(n => n.WorldPosition, (n, v) => n.WorldPosition = v, to, seconds);

        public Tween ScaleTo(float to, float seconds) => target.ScaleTo(new Vector2(to), seconds);

        public Tween ScaleTo(Vector2 to, float seconds) => target.To(n => n.Scale, (n, v) => n.Scale = v, to, seconds);

        public Tween SizeTo(Vector2 to, float seconds) => target.To(n => n.Size, (n, v) => n.Size = v, to, seconds);

        public Tween RotateTo(float degrees, float seconds) =>
            target.To(n => n.Rotation, (n, v) => n.Rotation = v, degrees, seconds);

        public Tween FadeTo(float alpha, float seconds) => target.To(n => n.Alpha, (n, v) => n.Alpha = v, alpha, seconds);

        /// <summary>Changes the tint of a <see cref="Visual"/>.</summary>
        public Tween TintTo(SKColor to, float seconds) =>
            target.To(n => ((Visual)n).Tint, (n, v) => ((Visual)n).Tint = v, to, seconds, Colors.Lerp);

        /// <summary>Follows straight lines through local positions, at an even pace before easing.</summary>
        public Tween MoveAlong(IReadOnlyList<Vector2> path, float seconds) =>
            target.Play(new ValueTween(target.Node, seconds, () =>
            {
                // The current place becomes the first point, so zipping with the path pairs each
                // point with the next one. From (0, 0) through (3, 4) and (3, 10) the legs are 5
                // and 6, and halfway is at 5.5 of 11, just past the first corner.
                Vector2[] points = [target.Node.LocalPosition, .. path];
                var length = points.Zip(path, Vector2.Distance).Sum();
                return t => target.Node.LocalPosition = PointAlong(points, length * t);
            }));

        private Tween To(Func<Node, float> get, Action<Node, float> set, float to, float seconds) =>
            target.To(get, set, to, seconds, float.Lerp);

        private Tween To(Func<Node, Vector2> get, Action<Node, Vector2> set, Vector2 to, float seconds) =>
            target.To(get, set, to, seconds, Vector2.Lerp);

        private Tween To<T>(Func<Node, T> get, Action<Node, T> set, T to, float seconds, Func<T, T, float, T> mix)
        {
            var node = target.Node;
            return target.Play(new ValueTween(node, seconds, () =>
            {
                // Read in the outer function, not in the returned one, so it stays fixed while the
                // node moves.
                var from = get(node);
                return t => set(node, mix(from, to, t));
            }));
        }
    }

    /// <summary>
    /// Walks the legs, taking each one's length off the distance, until the rest falls within a
    /// leg.
    /// </summary>
    private static Vector2 PointAlong(Vector2[] points, float distance)
    {
        for (var i = 1; i < points.Length; i++)
        {
            var leg = Vector2.Distance(points[i - 1], points[i]);
            // The strict comparison skips a leg of length zero at distance 0, which would
            // otherwise divide by zero. Lerp doesn't clamp, so an easing that dips below 0, as
            // InBack does, backs off before the first point.
            if (distance < leg)
                return Vector2.Lerp(points[i - 1], points[i], distance / leg);
            distance -= leg;
        }

        // Reached at the full length and by an easing that overshoots, which therefore rests at
        // the end instead of passing it. An empty path also ends here and leaves the node in
        // place.
        return points[^1];
    }
}
