/*
 * Derives corner radius and lettering from the height, so a plaque keeps its proportions; the
 * default 136 gives text of 69.
 */
namespace Pelunor.Game.Screens.Common.Widgets;

/// <summary>A slab with a title on it.</summary>
public sealed class Plaque : Panel
{
    public Plaque(Tone tone, string title, float width = 560, float height = 136)
        : base(tone.Slab(height * 0.34f))
    {
        Size = new Vector2(width, height);
        Label = Add(new Label(title, tone.Text(MathF.Round(height * 0.51f))).Stretched(30, 12, 30, 12));
    }

    public Label Label { get; }
}
