/*
 * Builds the node tree that the whole game runs in. Load hands Build to the stage, which adds the
 * services and then the canvas with its layers, from the loading screen up to the wait indicator.
 */
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Screens.Home.Effects;

namespace Pelunor.Game.Screens.Boot;

/// <summary>The game's one scene. It is loaded at launch and again by every restart.</summary>
public static class BootScene
{
    /// <summary>
    /// Gives 9998 for loading, 9999 for the fader, 10000 for toasts and 10800 for the wait
    /// indicator, so a fade covers the loading screen but not a message.
    /// </summary>
    private const int LoadingOrder = ModTip.Order - 2;
    private const int FaderOrder = ModTip.Order - 1;
    private const int WaitTipOrder = ModTip.Order + 800;

    static BootScene() => Template.Register(CommonTip.Path, CommonTip.Create);

    public static void Load() => Stage.LoadScene(Build);

    private static void Build()
    {
        Stage.Add(new Node("Services").With(new AudioManager()).With(new Utility()));
        // Shared with ModMenu, which reports start-up texts and failures on it.
        var loading = new LoadingDialog();
        Stage.Add(new Node("Canvas").Stretched()).AddComponent(new ScreenFit()).GameArea.AddRange(
            new Node("Loading") { SortOrder = LoadingOrder }.Stretched().With(loading),
            new Node("ModMenu").Stretched().With(new ModMenu(loading)),
            new Node("Effects").Stretched().With(new EffectManager()),
            Black.Create().Set(fader => fader.SortOrder = FaderOrder),
            new Node("ModTip") { SortOrder = ModTip.Order }.Stretched().With(new ModTip()),
            WaitTip.Create().Set(tip => tip.SortOrder = WaitTipOrder));
    }
}
