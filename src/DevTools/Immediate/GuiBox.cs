namespace Pelunor.DevTools.Immediate;

/// <summary>A hollow around a column of controls.</summary>
internal sealed class GuiBox : Panel
{
    public GuiBox()
        : base(GuiSkin.Hollow) => Contents = Add(new GuiGroup().Stretched(GuiGroup.Spacing));

    public GuiGroup Contents { get; }
}
