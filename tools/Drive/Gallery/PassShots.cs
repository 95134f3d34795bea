/*
 * Follows the season pass from its start dialog through filling, claiming and buying to the end of
 * the season. At starts a game inside a season at a given pass level, with an optional change to
 * the pass, and the shot's steps then open the page or end the season. Only the first shot does
 * without it, as it waits for the announcement that comes up at the unlock level.
 */
using Pelunor.Drive.Scenarios;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Screens.Store.Pass;
using Pelunor.Headless;

namespace Pelunor.Drive.Gallery;

/// <summary>The season pass from its announcement to the offers after its end.</summary>
public sealed class PassShots : IShotSet
{
    private const int LastLevel = 30;

    /// <summary>
    /// The activated shot buys the pass through its buttons, so it covers the purchase too, while
    /// others set IsGrandPassUnlocked directly to reach their state. Short runs such as 0.25
    /// seconds after claiming catch a movement that a longer one would miss.
    /// </summary>
    public IEnumerable<Shot> Shots() =>
    [
        Shot.Of("pass-start", options => TestGame.Start(options, OrvPassModule.UNLOCKLEVEL),
            game => game.WaitFor<OrvPassStartDialog>().Run(1)),
        At("pass-first-level", 0, game => game.OpenPass().Run(2)),
        At("pass-intro", 1, game => game.OpenPass().Click("Help").Run(3.5f)),
        At("pass-filling", 9, game => game.OpenPass().Run(3), pass => pass.AddHoneyPot(7)),
        At("pass-claiming", 9, game => game.OpenPass().Run(0.5f).Click("Free9").Run(0.25f)),
        At("pass-reward-tip", 9, game => game.OpenPass().Click("Free8").Run(1).Click("Free10").Run(0.5f)),
        At("pass-level-tip", 1, game => game.OpenPass().Click("Point2").Run(0.5f)),
        At("pass-free-tip", 3, game => game.OpenPass().Click("FreePass").Run(0.5f), pass => pass.GrandPassBuyTimes = 2),
        At("pass-free-ready", 3, game => game.OpenPass().Run(0.5f), pass => pass.GrandPassBuyTimes = 3),
        At("pass-offer", 3, game => game.OpenPass().Click("Activate").Run(1)),
        At("pass-activated", 3, game =>
            game.OpenPass().Click("Activate").Click("Buy").Click("ConfirmPurchase").Click("Grand1").Run(1)),
        At("pass-complete", LastLevel, game => game.OpenPass().Run(0.5f), pass => pass.IsGrandPassUnlocked = true),
        At("pass-ended", 12, game => game.EndSeason().Run(1)),
        At("pass-ended-claimed", 12, game => game.EndSeason().Run(1), pass => pass.GetAllUnReceivedReward()),
        At("pass-give-up", 12, game => game.EndSeason().Click("Close").Run(1)),
        At("pass-give-up-activated", 12, game => game.EndSeason().Click("Close").Run(1), pass => pass.IsGrandPassUnlocked = true),
        At("pass-last-offer", 12, game => game.EndSeason().Click("Grand12").Run(1)),
    ];

    /// <summary>
    /// The level and the change describe the pass before the shot's steps; the steps see only the
    /// running game.
    /// </summary>
    private static Shot At(string name, int passLevel, Action<TestGame> reach, Action<OrvPassModule>? prepare = null) =>
        Shot.Of(name, options => PassPlay.InSeason(passLevel, options, prepare), reach);
}
