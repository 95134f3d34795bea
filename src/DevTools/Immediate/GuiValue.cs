using System.Globalization;

namespace Pelunor.DevTools.Immediate;

/// <summary>A figure in a field.</summary>
internal sealed class GuiValue : Panel
{
    private readonly Label _figure;

    public GuiValue()
        : base(GuiSkin.Field) => _figure = Add(new Label("", GuiSkin.Figure with { Wraps = false }).Stretched(2));

    public void Show(int value) => _figure.Text = value.ToString(CultureInfo.InvariantCulture);
}
