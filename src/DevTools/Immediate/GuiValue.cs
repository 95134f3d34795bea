using System.Globalization;

namespace Pelunor.DevTools.Immediate;

/// <summary>A figure in a field.</summary>
internal sealed class GuiValue : Panel
{
    /// <summary>A long figure shrinks further than a caption may, to stay whole.</summary>
    private static readonly TextStyle Style = GuiSkin.Figure with { Wraps = false, MinSize = 7 };

    private readonly Label _figure;

    public GuiValue()
        : base(GuiSkin.Field) => _figure = Add(new Label("", Style).Stretched(2));

    public void Show(int value) => _figure.Text = value.ToString(CultureInfo.InvariantCulture);
}
