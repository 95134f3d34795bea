namespace Pelunor.Game.Screens.Common;

/// <summary>One colour of the theme in its three shades.</summary>
public sealed class Tone(uint light, uint main, uint dark)
{
    public SKColor Light { get; } = Colors.Rgb(light);

    public SKColor Main { get; } = Colors.Rgb(main);

    public SKColor Dark { get; } = Colors.Rgb(dark);

    /// <summary>A flat, outlined plate.</summary>
    public Plate Flat(float radius) => new(Light, Main) { Radius = radius, Line = Dark, LineWidth = 4 };

    /// <summary>A glossy plate with a lip and a shadow, as buttons and plaques have.</summary>
    public Plate Slab(float radius) => Flat(radius) with { Lip = 12, Shadow = 8, Gloss = 0.28f };

    /// <summary>White lettering for a plate of this colour.</summary>
    public TextStyle Text(float size) => new(size, SKColors.White) { Outline = Dark };
}
