using Pelunor.Framework.Components;

namespace Pelunor.DevTools.Immediate;

/// <summary>Put on a graphic, gives it a button that switches it between grey and colour.</summary>
public sealed class TestUIGrey : Component
{
    private const float Width = 80;
    private const float Magnification = 3;

    private readonly GuiGroup _controls = new();

    protected override void OnCreate() =>
        Node.Add(_controls.Sized(Width, Gui.LineHeight).Scaled(Magnification).Pivoted(Anchor.Top).At(Anchor.Bottom, 0, 0));

    protected override void OnUpdate() => Gui.Draw(_controls, () =>
    {
        if (Gui.Button("Toggle") && Node is Visual graphic)
            UIGrey.SetGreyMaterail(graphic, !UIGrey.IsGrey(graphic));
    });
}
