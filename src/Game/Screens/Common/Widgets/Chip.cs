namespace Pelunor.Game.Screens.Common.Widgets;

/// <summary>A short text, such as a countdown, on a small pill.</summary>
public sealed class Chip : Panel
{
    /// <param name="dark">White on brown, for use over pictures; else ink on sand, for use on cream.</param>
    public Chip(string text, float width = 240, float height = 72, bool dark = false, string? icon = null)
        : base(new Plate(dark ? Theme.Bark : Theme.Sand) { Radius = Plate.Round })
    {
        Size = new Vector2(width, height);
        var textSize = Math.Max(TextStyle.SmallestSize, MathF.Round(height * 0.64f));
        var style = new TextStyle(textSize, dark ? SKColors.White : Theme.Ink);
        Label = Add(new Label(text, style with { Wraps = false }).Stretched(icon is null ? 8 : height, 0, 8, 0));
        if (icon != null)
            Add(new Picture(icon).Sized(height * 1.2f).At(Anchor.Left, height * 0.35f, 0));
    }

    public Label Label { get; }
}
