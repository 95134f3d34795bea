namespace Pelunor.DevTools.Immediate;

/// <summary>Keeps the nodes behind a row of controls.</summary>
internal sealed class GuiRow : GuiGroup
{
    protected override Vector2 Axis => Vector2.UnitX;
}
