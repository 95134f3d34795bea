/*
 * Sends reward cards along curved paths to places spread over a half circle. PlayAnim flies one
 * card at a time, and an empty list ends it at once.
 */
using System.Collections;

namespace Pelunor.Game.Screens.Level;

/// <summary>Throws rewards out of its origin, one after another, into a fan above it.</summary>
internal sealed class RewardFan : Node
{
    private const float FlightSeconds = 0.5f;
    private const int PathPoints = 30;
    private const float Lift = 500;
    private const int Tilt = 20;

    private static readonly Vector2 Reach = new(600, 400);

    public IEnumerator PlayAnim(IReadOnlyList<Node> items)
    {
        foreach (var (index, item) in items.Index())
        {
            // Three items get 45, 90 and 135 degrees, from left to right, tilted by 20, 0 and -20.
            var angle = (index + 1) * 180 / (items.Count + 1);
            Add(item).Rotation = Math.Abs(90 - angle) > Tilt ? Math.Sign(90 - angle) * Tilt : 0;
            item.Grow(FlightSeconds);
            yield return item.MoveAlong(GetBezierCurvePath(angle), FlightSeconds);
            // Added only after landing, because the bobbing takes the current height as its
            // resting place.
            item.AddComponent(new RewardItemAnim());
        }
    }

    private static Vector2[] GetBezierCurvePath(int angle)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        var end = new Vector2(-cos, sin) * Reach;
        var control = new Vector2(0, end.Y + Lift);
        // A quadratic curve from the origin, whose start term is zero and so left out.
        return
        [
            .. Enumerable.Range(0, PathPoints)
                .Select(point => (float)point / PathPoints)
                .Select(t => (2 * (1 - t) * t * control) + (t * t * end)),
        ];
    }
}
