/*
 * Recolours the tab bar's background, the settings button and the two play buttons from one
 * palette. Apply runs once on creation without a fade, then on each EventOnRefreshThemeColor,
 * whose bool says whether to fade.
 */
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Home.Rooms;

namespace Pelunor.Game.Screens.Home;

/// <summary>Paints the tab bar and the main buttons in the colour of the chosen background's journey.</summary>
public sealed class MainboardThemeChange(TabBar tabs, Button settings, HomeView home) : Component
{
    private const float FadeSeconds = 0.15f;

    private static readonly Palette[] Palettes =
    [
        new(Theme.Wood, Theme.Teal, Theme.Green),
        new(new Tone(0x6FD0F0, 0x2F9CD8, 0x1F6A9E)),
        new(new Tone(0xFFA85A, 0xE56A34, 0xA3441E)),
        new(new Tone(0xD9A441, 0xB87A1C, 0x7D4E0C)),
        new(new Tone(0xA9C8F5, 0x6C92DC, 0x41609E)),
        new(new Tone(0xA98AE8, 0x6A4CBC, 0x43308A)),
    ];

    protected override void OnCreate()
    {
        Apply(isAnimated: false);
        GameModule.EventOnRefreshThemeColor.Listen<bool>(this, Apply);
    }

    private static void Repaint(Node node, bool isAnimated, Action paint)
    {
        // Stops an earlier fade, whose paint step could otherwise run later and put the old colour
        // back.
        node.KillTweens();
        if (isAnimated)
        {
            // The colour changes at zero opacity, so the swap is unseen: 0.15 seconds out, 0.15
            // back in.
            node.FadeTo(0, FadeSeconds).OnComplete(paint).Then().FadeTo(1, FadeSeconds);
            return;
        }

        // A fade cut short may have left the node partly transparent.
        node.Alpha = 1;
        paint();
    }

    private void Apply(bool isAnimated)
    {
        // Ids count from 1: id 3 takes Palettes[2], while 0 is held to the first entry and 9 to
        // the sixth.
        var palette = Palettes[Math.Clamp(Client.Ins.Game.Journeys.CurrentThemeColorID, 1, Palettes.Length) - 1];
        Repaint(tabs.Background, isAnimated, () => tabs.Background.Plate = palette.Bar.Flat(0) with { LineWidth = 8 });
        Repaint(settings, isAnimated, () => settings.Tone = palette.Tools);
        (home.PlayButton.Tone, home.PlayInRoomButton.Tone) = (palette.Play, palette.Tools);
    }

    private sealed record Palette(Tone Bar, Tone Tools, Tone Play)
    {
        public Palette(Tone tone)
            : this(tone, tone, tone)
        {
        }
    }
}
