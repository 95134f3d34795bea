namespace Pelunor.Game.Screens.Home;

/// <summary>A round button at the side of the home page, with a caption or a countdown under its icon.</summary>
public class FeatureButton : Pressable
{
    private const float DiscSide = 132;
    private const float DiscY = 12;

    /// <summary>Wide enough for two words of Russian or Portuguese, such as the one that says there are no ads.</summary>
    public const float CaptionWidth = 204;

    private static readonly Plate Disc =
        new(Theme.Cream, Theme.Butter) { Radius = Plate.Round, Line = Theme.Wood.Main, LineWidth = 7, Shadow = 7 };

    public FeatureButton(string name, string icon, Action onClick, string caption = "")
        : base(onClick)
    {
        (Name, Size) = (name, new Vector2(168, 158));
        AddComponent(new AutoAudioBtn());
        Icon = new Picture(icon).Sized(104);
        Add(new Panel(Disc).Sized(DiscSide).At(0, DiscY));
        Add(new Node { Icon }.At(0, DiscY + 6));
        Caption = Add(new Chip(caption, CaptionWidth, 44, dark: true).At(0, -56));
        RedPoint = Add(new Badge().Named("RedPoint").At(52, 58).Hidden());
    }

    public Picture Icon { get; }

    public Chip Caption { get; }

    public Badge RedPoint { get; }

    /// <summary>Puts a number on the button's shoulder.</summary>
    public Badge AddCount(Tone tone, float x)
    {
        var badge = Add(new Badge("").Sized(56).At(x, 54));
        badge.Plate = badge.Plate with { Top = tone.Light, Bottom = tone.Main };
        badge.Label.Stretched(2).Style = badge.Label.Style with { Size = 32 };
        return badge;
    }
}
