/*
 * Covers the dialogs before, after and around a level. A LevelSituation describes the player's
 * progress, and its Start, Win, Lose or GiveUp serves as the start of a shot, so the game is
 * already at that point when the shot's steps begin. Dialogs that need no played level are opened
 * directly, often from the home screen. The times to run decide which part of an animation is
 * drawn.
 */
using Pelunor.Drive.Scenarios;
using Pelunor.Game;
using Pelunor.Game.Board;
using Pelunor.Game.Screens.Level;
using Pelunor.Headless;

namespace Pelunor.Drive.Gallery;

/// <summary>The dialogs around a level: starting, winning, opening boxes, losing, giving up and the settings.</summary>
public sealed class LevelShots : IShotSet
{
    /// <summary>
    /// These situations are shared by many shots. A shot that needs a variation makes its own copy
    /// using "with", which leaves the shared one unchanged.
    /// </summary>
    private static readonly LevelSituation Early = new(Level: 3) { LevelBoxWins = 2, JourneyBoxWins = 2 };
    private static readonly LevelSituation Plain = new() { LevelBoxWins = 3, JourneyBoxWins = 6 };
    private static readonly LevelSituation Late = new(Level: 77) { Streak = 4, LevelBoxWins = 1, JourneyBoxWins = 11 };
    private static readonly LevelSituation Golden = new(Level: 45) { HasGoldBlock = true };
    private static readonly LevelSituation Daily = new(Level: 24) { IsDaily = true };

    public IEnumerable<Shot> Shots() => [.. Wins(), .. Rewards(), .. Losses(), .. StartsAndSettings()];

    /// <summary>
    /// The first two shots start from the same win and differ only in time: 0.7 seconds shows the
    /// title, 7 seconds the board with its button.
    /// </summary>
    private static IEnumerable<Shot> Wins() =>
    [
        Of("win-title", Early.Win, game => game.Run(0.7f)),
        Of("win-continue", Early.Win, game => game.Run(7)),
        Of("win-home-only", Plain.Win, game => game.Run(7)),
        Of("win-tripled", Plain.Win, game => game.Run(7).Click("Video").Run(6)),
        Of("win-pass-and-streak", (Late with { HasPass = true }).Win, game => game.Run(8)),
        Of("win-daily", Daily.Win, game => game.Run(5)),
    ];

    /// <summary>
    /// Each box shot raises one counter before the win, 4 for the level and journey boxes and 11
    /// for the streak, so that the win leads to a reward view. The first three picture the same box
    /// at 0.55, 1.9 and 5 seconds.
    /// </summary>
    private static IEnumerable<Shot> Rewards() =>
    [
        Box("shaking", Early with { LevelBoxWins = 4 }, seconds: 0.55f),
        Box("bursting", Early with { LevelBoxWins = 4 }, seconds: 1.9f),
        Box("items", Early with { LevelBoxWins = 4 }, seconds: 5),
        Box("journey", Early with { JourneyBoxWins = 4 }, seconds: 5),
        Box("streak", Late with { Streak = 11 }, seconds: 5),
        Of("golden-reward", AtHome, game => Open(game, () => GoldenRewardDialog.Show(null)).Run(3)),
    ];

    /// <summary>
    /// Which losses the give-up dialog lists follows from the situation: Golden has a block at
    /// stake, Late a streak, and unlimited lives or a pass change the rest.
    /// </summary>
    private static IEnumerable<Shot> Losses() =>
    [
        Of("lose-space", Plain.Lose),
        Of("lose-time", Daily.Start, game => Open(game, () => GameLoseView.Show(false, GameType.Daily, loseTime: 3)).Run(1)),
        Of("giveup-life", Plain.GiveUp),
        Of("giveup-blocks", (Golden with { HasUnlimitedLives = true }).GiveUp),
        Of("giveup-life-and-blocks", Golden.GiveUp),
        Of("giveup-free", (Plain with { HasUnlimitedLives = true }).GiveUp),
        Of("giveup-pass", (Plain with { HasPass = true }).GiveUp),
        Of("giveup-pass-and-streak", (Late with { HasPass = true }).GiveUp),
        Of("giveup-streak", Late.GiveUp),
        Of("giveup-leave", Plain.Start, game => Open(game, () => GameOptionDialog.Show(true)).Click("Home").Run(1)),
    ];

    private static IEnumerable<Shot> StartsAndSettings() =>
    [
        Of("start", AtHome, game => Open(game, GameStartDialog.Show)),
        Of("start-streak", AtHome, game =>
        {
            (Client.Ins.Game.CurrentLevel, Client.Ins.Game.CurLevelFailTimes, Client.Ins.RoadRiches.Progress) = (80, 1, 5);
            // Shown after the values above are set, since the game itself was started at level 4,
            // without failures or a streak of 5.
            Open(game, GameStartDialog.Show);
        }),
        Of("settings", AtHome, game => Open(game, () => GameOptionDialog.Show(false))),
        Of("settings-signed-in", Plain.Start, game => Open(game, () => GameOptionDialog.Show(true)).Click("SignIn").Run(3)),
    ];

    private static TestGame AtHome(HeadlessOptions options) => TestGame.Start(options, level: 4).Run(1);

    /// <summary>
    /// Adds a second of its own to what the caller runs: the golden reward, with Run(3), is drawn 4
    /// seconds after it is shown.
    /// </summary>
    private static TestGame Open(TestGame game, Action show)
    {
        show();
        return game.Run(1);
    }

    /// <summary>
    /// The seconds count from the moment the reward view is there and not from the win, so the
    /// length of the win board doesn't shift the picture.
    /// </summary>
    private static Shot Box(string name, LevelSituation situation, float seconds) =>
        Of("box-" + name, situation.Win, game => game.WaitFor<GameRewardView>().Run(seconds));

    /// <summary>
    /// Without further steps the picture is taken right where the start leaves the game.
    /// </summary>
    private static Shot Of(string name, Func<HeadlessOptions, TestGame> start, Action<TestGame>? reach = null) =>
        Shot.Of("level-" + name, start, game => reach?.Invoke(game));
}
