using System.Numerics;
using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Input;

/// <summary>What the pointer did. Positions are in the world; <c>Target</c> is the node that the press hit.</summary>
public sealed record PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, Node Target, int ClickCount)
{
    public Vector2 ScreenPosition => Stage.WorldToScreen(Position);

    /// <summary>Whether the pointer has gone further sideways than up or down since the press.</summary>
    public bool IsHorizontal => Math.Abs(Position.X - PressPosition.X) > Math.Abs(Position.Y - PressPosition.Y);
}
