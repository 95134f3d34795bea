/*
 * Pictures the lucky prize, the wheel and the win streak at chosen moments. Prize, Wheel and
 * Streak each choose a level, a preparation and a dialog, and hand them to Open, which runs them
 * in a fixed order. State that must exist before the game runs goes into the preparation; what the
 * player does goes into the steps after the dialog is shown.
 */
using Pelunor.Drive.Scenarios;
using Pelunor.Game;
using Pelunor.Game.Modules.LuckyPrize;
using Pelunor.Game.Modules.Streak;
using Pelunor.Game.Screens.Level;
using Pelunor.Game.Screens.Store.Lucky;
using Pelunor.Game.Screens.Store.Streak;
using Pelunor.Headless;

namespace Pelunor.Drive.Gallery;

/// <summary>The lucky prize, the lucky wheel and the win streak.</summary>
public sealed class LuckyShots : IShotSet
{
    /// <summary>
    /// Times matter most where the same steps serve two shots: 6 seconds after the click the wheel
    /// is still spinning, and after 11 the prize is won. The win boards get 9 and 12 seconds to
    /// reach the streak.
    /// </summary>
    public IEnumerable<Shot> Shots() =>
    [
        Prize("lucky-prize-dealt", 0, game => game.WaitForDeal()),
        Prize("lucky-prize-playing", 1, game =>
            game.WaitForDeal().Click(LuckyPlay.Fronts.First()).Click(LuckyPlay.Fronts.Last()).Run(1)),
        Prize("lucky-prize-failed", 1, game => game.LoseLuckyDeal().Run(0.2f)),
        Prize("lucky-prize-won", 3, game => game.WinLuckyDeal()),
        Prize("lucky-prize-box-tip", 2, game => game.WaitForDeal().Click("PrizeBox")),
        Prize("lucky-prize-box-offered", 2, game => game.WinLuckyDeal()),
        Prize("lucky-prize-all-collected", 4, game => game.WinLuckyDeal().Click("Collect").Run(2)),
        Wheel("lucky-wheel-ready", _ => { }, game => game.Run(1.1f)),
        Wheel("lucky-wheel-waiting", client => client.LuckyTurn.Spin(), game => game.Run(1.1f)),
        Wheel("lucky-wheel-none-left", client => client.LuckyTurn.LeftNumToday = 0, game => game.Run(1.1f)),
        Wheel("lucky-wheel-spinning", _ => { }, game => game.Run(1).Click("Spin").Run(6)),
        Wheel("lucky-wheel-won", _ => { }, game => game.Run(1).Click("Spin").Run(11)),
        Streak("streak-none", 0, RoadRichesDialog.Show, 1),
        Streak("streak-two-wins", 2, RoadRichesDialog.Show, 1),
        Streak("streak-second-group", 4, RoadRichesDialog.Show, 1),
        Streak("streak-at-stake", 2, GameLoseRoadRichesDialog.Show, 1.3f),
        Streak("streak-win-counted", 1, () => GameWinBoard.Show(GameWinBoard.Pay(0)), 9),
        Streak("streak-box-earned", 2, () => GameWinBoard.Show(GameWinBoard.Pay(0)), 12),
    ];

    /// <summary>
    /// Starts at the very level that unlocks the prize, with the given number already collected.
    /// Winning a deal adds to it, so the shot of the full set starts with 4 and collects once more.
    /// </summary>
    private static Shot Prize(string name, int collected, Action<TestGame> reach) =>
        Open(name, LuckyPrizeModule.UNLOCKLEVEL, client => LuckyPlay.Climb(client, collected), LuckyPrizeDialog.Show, reach);

    private static Shot Wheel(string name, Action<Client> prepare, Action<TestGame> reach) =>
        Open(name, level: 12, prepare, LuckyTurnDialog.Show, reach);

    /// <summary>
    /// The wins are set before the game runs, so the dialog finds them when it is shown. The level
    /// follows the unlock level, so the streak stays available if that one moves.
    /// </summary>
    private static Shot Streak(string name, int wins, Action show, float seconds) => Open(
        name, RoadRichesModule.UNLOCKLEVEL + 6, client => client.RoadRiches.Progress = wins, show, game => game.Run(seconds));

    /// <summary>
    /// The order matters: the preparation runs as part of the start, then waiting offers are
    /// skipped so that they don't cover the dialog, and only then is it shown. The action that
    /// shows it is called here and not while the list is built, because it needs the running game.
    /// </summary>
    private static Shot Open(string name, int level, Action<Client> prepare, Action show, Action<TestGame> reach) =>
        Shot.Of(name, options => TestGame.Start(options, level, prepare: prepare), game =>
        {
            game.SkipOffers();
            show();
            reach(game);
        });
}
