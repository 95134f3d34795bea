/*
 * Turns a node around a centre by elapsed time, while its radius grows by a fixed step at each
 * update. The starting radius and angle come from where the node stands in OnStart.
 */
namespace Pelunor.DevTools.LevelEditor;

/// <summary>Sends an ornament outwards on a spiral, from where it starts, until it circles.</summary>
public sealed class RotateAnim(float radiansPerSecond, Vector2 center = default) : Component
{
    private const float WidestRadius = 250;
    private const float GrowthPerFrame = 0.5f;

    private float _radius;
    private float _angle;

    protected override void OnStart() =>
        (_radius, _angle) = (Node.LocalPosition.Length(), MathF.Atan2(Node.LocalPosition.Y, Node.LocalPosition.X));

    protected override void OnUpdate()
    {
        _angle += radiansPerSecond * Clock.Delta;
        Node.LocalPosition = center + (new Vector2(MathF.Cos(_angle), MathF.Sin(_angle)) * _radius);
        // Tested before growing, so a radius of exactly 250 still becomes 250.5.
        if (_radius <= WidestRadius)
            _radius += GrowthPerFrame;
    }
}
