using Pelunor.Engine;
using Pelunor.Engine.Scene;

namespace Pelunor.Framework.Components;

/// <summary>Turns its node steadily.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float EulerAngle { get; set; }

    /// <summary>Whether it follows game time rather than real time.</summary>
    public bool TimeScale { get; set; } = true;

    protected override void OnUpdate() =>
        Node.Rotation = (Node.Rotation + (EulerAngle * (TimeScale ? Clock.Delta : Clock.UnscaledDelta))) % 360;
}
