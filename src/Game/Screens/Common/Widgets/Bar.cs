/*
 * Builds a progress bar from a fixed track and a fill in the given tone, with a caption stretched
 * over both.
 */
namespace Pelunor.Game.Screens.Common.Widgets;

/// <summary>The game's progress bar, with a caption across it.</summary>
public sealed class Bar : ProgressBar
{
    private static readonly Plate Track = new(Theme.Bark) { Radius = Plate.Round, Line = Theme.Ink, LineWidth = 4 };

    public Bar(Tone tone, float width = 560, float height = 60)
        : base(Track, new Plate(tone.Light, tone.Main) { Radius = Plate.Round, Gloss = 0.3f }, inset: 7)
    {
        Size = new Vector2(width, height);
        // Lettering is 60% of the height, so 60 gives 36, unless the smallest size is larger.
        Label = Add(new Label("", Theme.Outlined(Math.Max(TextStyle.SmallestSize, MathF.Round(height * 0.6f)))).Stretched());
    }

    public Label Label { get; }
}
