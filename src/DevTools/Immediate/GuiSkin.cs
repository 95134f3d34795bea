/*
 * Derives the debug controls' plates and text styles from the game's theme, so a change to the
 * theme carries over to them. The fixed looks are built once; those that depend on a tone are made
 * at each call.
 */
namespace Pelunor.DevTools.Immediate;

/// <summary>The game's theme at the size of design units, of which one is nearly three of the canvas's.</summary>
internal static class GuiSkin
{
    public const float Radius = 7;

    private const float TextSize = 13;
    private const float SmallestText = 11;
    private const float LineWidth = 1.5f;

    public static readonly Plate Window = Theme.Card with { Radius = Radius, LineWidth = LineWidth };
    public static readonly Plate Hollow = Theme.Well with { Radius = Radius };
    public static readonly Plate Field = new(SKColors.White) { Radius = Radius, Line = Theme.Wood.Light, LineWidth = LineWidth };
    public static readonly TextStyle Figure = Theme.Strong(TextSize) with { MinSize = SmallestText };
    /// <summary>
    /// Built from Figure, so it must stay below it: static fields are initialised in textual order.
    /// </summary>
    public static readonly TextStyle Caption = Figure with { Weight = FontWeight.Bold, Align = Anchor.Left };

    public static Plate Slab(Tone tone) => tone.Flat(Radius) with { LineWidth = LineWidth };

    public static TextStyle Lettering(Tone tone) => tone.Text(TextSize) with { MinSize = SmallestText };
}
