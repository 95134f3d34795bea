using System.Numerics;
using Pelunor.Engine;
using Pelunor.Engine.Scene;

namespace Pelunor.Framework.Components;

/// <summary>Moves its node steadily.</summary>
public sealed class Move : Component
{
    /// <summary>Canvas units for each second of game time.</summary>
    public Vector2 Speed { get; set; }

    protected override void OnUpdate() => Node.Position += Speed * Clock.Delta;
}
