/*
 * Composes the game's short sounds and returns them as named samples, which SoundsBuilder writes
 * to wave files of the same names. Each clip is a Track whose Play and Whoosh calls mix into one
 * buffer and return the track, until Clip has it mastered. Whoosh draws its noise from the shared
 * random generator, which is seeded once before Render, so adding, moving or lengthening a Whoosh
 * alters the noise of those after it.
 */
using static Pelunor.Content.Sounds.Instrument;

namespace Pelunor.Content.Sounds;

/// <summary>The sound effects. All are in the key of the music, so that they never clash with it or with each other.</summary>
public static class Effects
{
    /// <summary>
    /// The root mean square of a clip's loudest 0.05 seconds, relative to full scale: -17 gives
    /// 10^(-17/20), about 0.14, and the -20 below gives 0.1. Single peaks lie higher.
    /// </summary>
    private const double Decibels = -17;

    /// <summary>For sounds that come in quick runs, and so pile up.</summary>
    private const double RunDecibels = -20;

    /// <summary>
    /// The share of the echoes that Reverb adds to the unchanged dry sound.
    /// </summary>
    private const double Wetness = 0.18;

    /// <summary>
    /// A track's length must leave room for its last note, as whatever runs past the end is cut. In
    /// Block_Drop the last note starts at 0.445 + 9 * 0.1 = 1.345 seconds and, with 0.3 of hold and
    /// 0.04 of release, ends at 1.685 of 1.7. Btn_Down does cut its notes, but the fade over a
    /// track's last quarter brings them to silence first.
    /// </summary>
    public static IEnumerable<(string Name, double[] Samples)> Render() =>
    [
        Clip("Btn_Down", new Track(0.16).Play(Bubble, "G5").Play(Wood, "G4", gain: 0.5), RunDecibels),
        Clip("Btn_Flash", new Track(0.7).Play(Bubble, "C5").Play(Chime, "G5 C6 G6", at: 0.04, step: 0.05, hold: 0.1, gain: 0.5)),
        Clip("Block_Click", new Track(0.16).Play(Wood, "C5").Play(Wood, "G5", gain: 0.4), RunDecibels),
        Clip("Block_Eliminate", new Track(0.65)
            .Play(Bubble, "C5 E5 G5", step: 0.045)
            .Play(Chime, "C6 E6", at: 0.1, step: 0.05, hold: 0.05, gain: 0.45)),

        // The patter starts as the first column lands, and follows the others across the board.
        Clip("Block_Drop", new Track(1.7)
            .Whoosh(0, 0.6, 1400, 500, 0.7)
            .Play(Wood, "C5 G4 D5 A4 E5 C5 G5 D5 A5 E5", at: 0.4, step: 0.1)
            .Play(Wood, "G4 E4 A4 G4 C5 A4 D5 C5 E5 C6", at: 0.445, step: 0.1, gain: 0.5), RunDecibels),

        // The doors take a second to slide.
        Clip("DoorOpen", new Track(1.3)
            .Play(Wood, "C4")
            .Whoosh(0, 1, 300, 1200, 1.2)
            .Play(Harp, "C4 G4 C5 E5 G5", at: 0.15, step: 0.11, gain: 0.4)),
        Clip("DoorClose", new Track(1.35)
            .Whoosh(0, 1, 1100, 280, 1.2)
            .Play(Harp, "G5 E5 C5 G4", at: 0.15, step: 0.14, gain: 0.3)
            .Play(Wood, "C3 G3 C4", at: 0.95, step: 0.012, gain: 0.7)),

        Clip("GameWin", new Track(2.3)
            .Play(Marimba, "G4 C5 E5 G5 E5 G5", step: 0.11)
            .Play(Keys, "C4 G4 E5", at: 0.7, hold: 1, gain: 0.4)
            .Play(Chime, "C6", at: 0.7, hold: 1)
            .Play(Chime, "E6 G6 C7", at: 0.92, step: 0.09, gain: 0.25)),
        Clip("GameLose", new Track(1.9)
            .Play(Marimba, "E5 D5 C5", step: 0.22)
            .Play(Keys, "A3 E4 A4", at: 0.7, step: 0.02, hold: 0.6, gain: 0.45)),
        Clip("GetGold", new Track(0.32).Play(Coin, "G6", hold: 0, gain: 0.6).Play(Coin, "C7", at: 0.045), RunDecibels),
        Clip("GenerateGold", new Track(0.2).Play(Bubble, "C6").Play(Coin, "E6", hold: 0.03, gain: 0.4), RunDecibels),
        Clip("GetCrustal", new Track(0.8).Play(Chime, "E6 A6 E7", step: 0.04, hold: 0.1), RunDecibels),
        Clip("GetOhters", new Track(0.8).Play(Bubble, "G4").Play(Marimba, "E5 G5 C6", at: 0.05, step: 0.08)),
        Clip("BoxOpen", new Track(1.5)
            .Play(Wood, "G3 C4", step: 0.07)
            .Whoosh(0.05, 0.5, 500, 2200, 0.5)
            .Play(Harp, "C5 D5 E5 G5 A5", at: 0.14, step: 0.05, gain: 0.45)
            .Play(Chime, "C6 E6 G6", at: 0.42, step: 0.03, hold: 0.5, gain: 0.4)),
        Clip("UseProps3", new Track(1.3)
            .Whoosh(0, 0.5, 400, 1800, 1)
            .Whoosh(0.35, 0.6, 1800, 500, 1)
            .Play(Harp, "C5 E5 G5 A5 C6 A5 G5 E5 G5 C6", step: 0.07, hold: 0.1, gain: 0.5)),
        Clip("CompleteRoom", new Track(3)
            .Play(Harp, "F3 C4 F4 A4 C5 F5", step: 0.07, hold: 0.2, gain: 0.6)
            .Play(Harp, "G3 D4 G4 B4 D5 G5", at: 0.5, step: 0.07, hold: 0.2, gain: 0.6)
            .Play(Keys, "C3 C4 G4 E5", at: 1.05, step: 0.02, hold: 1.2, gain: 0.45)
            .Play(Chime, "C6 E6 G6 C7", at: 1.05, step: 0.14, hold: 0.7, gain: 0.45)),
        Clip("ShopBundleBuy", new Track(1.5)
            .Play(Coin, "E6 G6 E6 A6 G6", step: 0.06, gain: 0.6)
            .Play(Marimba, "C5 G5", at: 0.2, step: 0.12)
            .Play(Chime, "C6 E6 G6", at: 0.44, step: 0.02, hold: 0.5, gain: 0.45)),
    ];

    /// <summary>
    /// Each clip needs a new Reverb, since one that was used before would still ring with the
    /// previous clip. Mastering rescales the whole mix, so the gains in Render only balance the
    /// parts of a clip against each other.
    /// </summary>
    private static (string, double[]) Clip(string name, Track track, double decibels = Decibels) =>
        (name, track.Master(new Reverb(Wetness), decibels));
}
