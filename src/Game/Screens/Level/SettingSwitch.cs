/*
 * Draws a settings line whose state is IsOn, inherited from Toggle. The constructor places the
 * parts to match the starting state without animation, and each later change runs the caller's
 * handler and then Slide.
 */
namespace Pelunor.Game.Screens.Level;

/// <summary>One line of the settings: a sign, a name and a sliding switch. A click anywhere on it switches.</summary>
internal sealed class SettingSwitch : Toggle
{
    private const float KnobTravel = 44;
    private const float SlideSeconds = 0.5f;

    private readonly Panel _fill;
    private readonly Panel _knob;

    public SettingSwitch(string caption, string glyph, bool isOn, Action<bool> onChanged)
    {
        (Size, Sinks, IsOn) = (new Vector2(DialogPanel.ContentWidth, 116), false, isOn);
        // Both signs stand in the same place, and only the one that matches the state starts
        // active.
        var onSign = Sign(Theme.Teal, glyph).Set(sign => sign.Active = isOn);
        var offSign = Sign(Theme.Stone, glyph).With(new Picture(LevelArt.Muted)).Set(sign => sign.Active = !isOn);
        var track = new Panel(Theme.Stone.Flat(Plate.Round))
        {
            new Panel(Theme.Green.Flat(Plate.Round)).Stretched().Faded(isOn ? 1 : 0).As(out _fill),
            new Panel(Theme.Card with { Radius = Plate.Round, Lip = 4 }).Sized(66).At(KnobX, 2).As(out _knob),
        };
        AddRange(
            new Panel(Theme.Well).Stretched(),
            onSign,
            offSign,
            new Label(caption, Theme.Strong(48) with { Align = Anchor.Left }).Stretched(130, 8, 210, 8),
            track.Sized(172, 82).At(Anchor.Right, -106, 0));
        this.With(new SettingToggle(onSign, offSign)).With(new AutoAudioBtn());
        // Subscribed after IsOn got its starting value, so that setting it calls neither handler.
        Changed += onChanged;
        Changed += _ => Slide();
    }

    /// <summary>
    /// Read from IsOn at each use, so IsOn must be set before the knob is placed.
    /// </summary>
    private float KnobX => IsOn ? KnobTravel : -KnobTravel;

    private static Panel Sign(Tone tone, string glyph) =>
        new Panel(tone.Flat(Plate.Round)) { new Picture(glyph).Sized(58) }.Sized(88).At(Anchor.Left, 62, 0);

    private void Slide()
    {
        // Stops a slide still under way, so that a quick second click does not leave two tweens
        // pulling the same part in opposite directions.
        _fill.KillTweens();
        _knob.KillTweens();
        _fill.FadeTo(IsOn ? 1 : 0, SlideSeconds);
        _knob.MoveXTo(KnobX, SlideSeconds);
    }
}
