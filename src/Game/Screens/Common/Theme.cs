namespace Pelunor.Game.Screens.Common;

/// <summary>The colours, slabs and lettering that every screen shares.</summary>
public static class Theme
{
    public static readonly SKColor Ink = Colors.Rgb(0x4A3426);
    public static readonly SKColor Cream = Colors.Rgb(0xFFFDF5);
    public static readonly SKColor Butter = Colors.Rgb(0xFBEFD2);
    public static readonly SKColor Sand = Colors.Rgb(0xEFD9AE);
    public static readonly SKColor Bark = Colors.Rgb(0x7A4C29);
    public static readonly SKColor Night = Colors.Rgb(0x1A120C);

    /// <summary>Go on, buy.</summary>
    public static readonly Tone Green = new(0x8EDB62, 0x4CAF45, 0x2F7D2E);

    /// <summary>Selected, video.</summary>
    public static readonly Tone Amber = new(0xFFD45E, 0xFFA51F, 0xC97410);

    /// <summary>Tools, titles.</summary>
    public static readonly Tone Teal = new(0x4FB8A5, 0x2C8A7C, 0x1C5F56);

    /// <summary>Close, give up.</summary>
    public static readonly Tone Coral = new(0xFF8C74, 0xE5533F, 0xA83526);

    public static readonly Tone Wood = new(0xDDA66E, 0xC58B57, 0x8C5A32);

    /// <summary>The paid track and other special offers.</summary>
    public static readonly Tone Plum = new(0xB98BE8, 0x8453C9, 0x5A3494);

    /// <summary>Not available.</summary>
    public static readonly Tone Stone = new(0xCFC6BA, 0xA79C8E, 0x766B5E);

    /// <summary>The cream inside of a dialog, or a card in a list.</summary>
    public static readonly Plate Card = new(Cream, Butter) { Radius = 48, Line = Wood.Dark, LineWidth = 4 };

    /// <summary>A hollow in a card that holds figures or rewards.</summary>
    public static readonly Plate Well = new(Sand) { Radius = 36 };

    /// <summary>A sentence on cream.</summary>
    public static TextStyle Body(float size = 44) => new(size, Ink) { Weight = FontWeight.Bold, Balances = true };

    /// <summary>A figure or a heading on cream.</summary>
    public static TextStyle Strong(float size = 50) => new(size, Ink);

    /// <summary>White lettering that reads over any picture.</summary>
    public static TextStyle Outlined(float size = 50) => new(size, SKColors.White) { Outline = Ink, Balances = true };
}
