namespace Pelunor.Game.Screens.Common.Widgets;

/// <summary>A sentence in ink that wraps at a width and is as tall as it needs.</summary>
public sealed class Paragraph : Label
{
    private const float Air = 12;

    public Paragraph(string text, float size = 44, float width = DialogPanel.ContentWidth)
        : base(text, Theme.Body(size)) => (Width, Padding) = (width, Air);
}
