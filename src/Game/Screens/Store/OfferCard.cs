namespace Pelunor.Game.Screens.Store;

/// <summary>A card of the store that leads to an offer with a dialog of its own.</summary>
internal sealed class OfferCard : Panel
{
    public OfferCard(Tone tone, string picture, string title, string pitch, Button button)
        : base(tone.Flat(ShopDialog.Card.Radius) with { Lip = ShopDialog.Card.Lip })
    {
        Size = new Vector2(ShopDialog.CardWidth, 300);
        AddRange(
            new Picture(Showcase.Rays).Sized(280).At(-272, 0).Faded(0.5f),
            new Picture(picture).Sized(320, 260).At(-272, 0),
            new Label(title, tone.Text(60) with { Wraps = false }).Sized(520, 76).At(164, 96),
            new Label(pitch, tone.Text(34)).Sized(530, 80).At(164, 24),
            button.Sized(380, 92).At(164, -72));
    }
}
