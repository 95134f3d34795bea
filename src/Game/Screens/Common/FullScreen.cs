namespace Pelunor.Game.Screens.Common;

/// <summary>Keeps its node over the whole game area, wherever its parent is and however that is scaled.</summary>
public sealed class FullScreen : Component
{
    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        if (ScreenFit.Ins?.GameArea.WorldRect is not { } area || Node.Parent is not { } parent)
            return;
        (Node.Width, Node.Height) = Size(parent.ToLocal(area.Max) - parent.ToLocal(area.Min));
        Node.LocalPosition = parent.ToLocal(area.Center) - Node.Rect.Center;

        static (float, float) Size(Vector2 span) => (Math.Abs(span.X), Math.Abs(span.Y));
    }
}
