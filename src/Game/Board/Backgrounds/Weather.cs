/*
 * Chooses the particles for a background by its number, for BackgroundCtrl to play. Floating gives
 * the base style, Falling turns it downwards with spin, and each background changes only the
 * values in which it differs. Every read builds a new style.
 */
namespace Pelunor.Game.Board.Backgrounds;

/// <summary>What drifts, falls or glows in each background.</summary>
internal static class Weather
{
    public const float Seconds = 8;

    public static ParticleStyle Glints => Floating(Icons.Sparkle, 0xFFFFFF, 0xFFF3B8) with { Life = (0.8f, 1.6f), Rate = 12 };

    private static ParticleStyle Snow => Falling("Snowflake", 0xFFFFFF) with { Rate = 14, Size = 40, Spin = (-50, 50) };

    /// <summary>
    /// Spin must be set back to 0 here, or the drops would tumble with Falling's -120 to 120. A
    /// drop lives briefly but moves fast: from 1300 × 0.35 = 455 to 1700 × 0.6 = 1020 units.
    /// </summary>
    private static ParticleStyle Rain => Falling("Raindrop", 0xFFFFFF, 0xCFE6FF) with
    {
        Rate = 70,
        Size = 90,
        Life = (0.35f, 0.6f),
        Speed = (1300, 1700),
        Direction = 260,
        Spin = 0,
    };

    private static ParticleStyle Sand => Floating("Art/Board/Glow", 0xFFF1CF, 0xF6D9A0) with
    {
        Rate = 16,
        Size = 30,
        Speed = (180, 380),
        Direction = (-8, 12),
    };

    /// <summary>
    /// A number without an arm gives null, and BackgroundCtrl then adds no emitter.
    /// </summary>
    public static ParticleStyle? Of(int background) => background switch
    {
        1 or 4 => Floating("Art/Board/Seed", 0xFFFFFF) with { Size = 64, Speed = (50, 110), Direction = (10, 60) },
        2 => Falling("Leaf", 0x8EDB62, 0x5DB84E, 0xC4E67A),
        3 => Falling("Petal", 0xFFC4DA, 0xFFA9C9, 0xFFE6EF) with { Rate = 9, Size = 40 },
        5 or 6 => Floating("Art/Board/Bubble", 0xFFFFFF) with { Speed = (50, 120), Direction = (70, 110) },
        7 or 13 or 16 => Glints,
        8 or 9 => Falling("Leaf", 0xFFB63B, 0xF07F2E, 0xDB4F2F),
        10 or 18 => Floating("Art/Board/Glow", 0xFFF59A, 0xE2FF9A) with { Rate = 8, Size = 64 },
        11 or 12 => Sand,
        14 or 15 => Snow,
        17 or 19 => Rain,
        _ => null,
    };

    private static ParticleStyle Floating(string picture, params uint[] tints) => new(Picture.Load(picture))
    {
        Rate = 5,
        Duration = Seconds,
        Life = (2.5f, 4),
        Size = 52,
        StartScale = (0.5f, 1),
        Speed = (15, 50),
        Tints = Array.ConvertAll(tints, Colors.Rgb),
    };

    /// <summary>
    /// Takes a bare picture name, unlike Floating, which needs the whole path. Directions near 270
    /// head down, as those near 90 head up for the bubbles.
    /// </summary>
    private static ParticleStyle Falling(string picture, params uint[] tints) =>
        Floating("Art/Board/" + picture, tints) with { Speed = (110, 210), Direction = (235, 275), Spin = (-120, 120) };
}
