namespace Pelunor.DevTools.Immediate;

/// <summary>A button that keeps its clicks until the code that draws it comes by. It is named by its caption.</summary>
internal sealed class GuiButton : Pressable
{
    private readonly Panel _slab;
    private readonly Label _caption;
    private int _clicks;

    public GuiButton()
    {
        _slab = Add(new Panel(SKColors.Empty).Stretched());
        _caption = Add(new Label("", GuiSkin.Figure).Stretched(1));
        Clicked += () => _clicks++;
    }

    /// <summary>Takes on this frame's look, and tells whether a click was waiting.</summary>
    public bool Show(string text, Tone tone)
    {
        (Name, _caption.Text, _caption.Style, _slab.Plate) = (text, text, GuiSkin.Lettering(tone), GuiSkin.Slab(tone));
        if (_clicks == 0)
            return false;
        _clicks--;
        return true;
    }
}
