/*
 * Lays out a tappable card from a picture made by the caller, a round swatch and a name.
 * OptionPanel makes one for each option and decides which is chosen; the card only shows it.
 */
namespace Pelunor.Game.Screens.Home.Rooms;

/// <summary>One option of an item: what it looks like, its colour and the colour's name.</summary>
public sealed class OptionCard : Pressable
{
    /// <summary>
    /// Public, like the size below, because Room has its thumbnails cut to the same frame.
    /// </summary>
    public const float PictureRadius = 22;

    public static readonly Vector2 PictureSize = new(180, 156);

    private const float ChosenScale = 1.1f;

    private static readonly Plate Plain = Theme.Card with { Radius = 32, Line = Theme.Wood.Main, Shadow = 6 };
    private static readonly Plate Chosen = Plain with { Line = Theme.Amber.Main, LineWidth = 8 };

    private readonly Panel _card = new Panel(Plain).Stretched();

    /// <param name="htmlColor">A text that is no colour shows as stone.</param>
    public OptionCard(Node picture, string htmlColor, string colorName, Action onClick)
        : base(onClick)
    {
        var color = SKColor.TryParse(htmlColor, out var parsed) ? parsed : Theme.Stone.Main;
        var swatch = new Plate(color) { Radius = Plate.Round, Line = Theme.Ink, LineWidth = 4, Gloss = 0.3f };
        this.Sized(208, 240).With(new AutoAudioBtn()).With(
            _card,
            new Panel(Theme.Well with { Radius = PictureRadius }) { Size = PictureSize }.At(0, 28).With(picture),
            new Panel(swatch).Sized(52).At(-70, -32),
            new Label(colorName, Theme.Strong(32) with { Wraps = false }).Sized(198, 50).At(0, -85));
    }

    /// <summary>
    /// Sets plate and scale together, so either state fully undoes the other. A chosen card shows
    /// at 1.1 times 208 by 240, about 229 by 264.
    /// </summary>
    public void SetChosen(bool isChosen) =>
        (_card.Plate, Scale) = isChosen ? (Chosen, new Vector2(ChosenScale)) : (Plain, Vector2.One);
}
