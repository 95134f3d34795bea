/*
 * Shows the home screen for a new player and for one far into the game. The later shots share
 * Veteran, which prepares the player, lets the game settle, runs the shot's step and then waits.
 * FlyIn builds on it to catch rewards in motion.
 */
using Pelunor.Drive.Scenarios;
using Pelunor.Game;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Home;
using Pelunor.Headless;

namespace Pelunor.Drive.Gallery;

/// <summary>The main screen, its prompts and its fly-ins.</summary>
public sealed class HomeShots : IShotSet
{
    public IEnumerable<Shot> Shots() =>
    [
        Shot.Of("home-new-player", options => TestGame.Start(options), game => game.Run(1)),
        Veteran("home-all-features", _ => { }),
        Veteran("home-unlimited-lives-themed", _ =>
        {
            // Changed only after the home screen has settled, so the theme needs its event to be
            // redrawn with the new colour.
            Client.Ins.Player.AddUnlimitStaminaTime(2);
            Client.Ins.Game.Journeys.CurrentThemeColorID = 6;
            GameModule.EventOnRefreshThemeColor.Trigger(false);
        }),
        Veteran("home-golden-prompt", game => game.Click("GoldenProgress")),
        Veteran("home-crystal-prompt", game => game.Click("Crystals")),
        Veteran("home-room-prompt", _ => CheckRoomDialog.Show()),
        FlyIn("home-fly-coins", ItemType.Gold, 120, 1.15f),
        FlyIn("home-fly-crystals", ItemType.Crustal, 3, 1.05f),
        FlyIn("home-fly-golden-blocks", ItemType.GoldBlock, 4, 0.25f),
        FlyIn("home-fly-honey", ItemType.HoneyPot, 3, 1),
    ];

    private static Shot Veteran(string name, Action<TestGame> reach, float seconds = 1) => Shot.Of(
        name,
        options => TestGame.Start(options, gold: 1240, prepare: client =>
        {
            // Comes before the assignments below, which set the values these pictures need on top
            // of the late player's.
            LateGamePlayer.Become();
            (client.Game.Reserve.isPropToday, client.Player.GoldBlockNum, client.OrvPass.CurHoneyPotCount) = (true, 7, 2);
            (client.RoomModule.CurrentRoomID, client.RoadRiches.Progress) = (1, 8);
        }),
        game =>
        {
            // Settling first keeps the start of the game out of the timing: the seconds count from
            // the shot's own step.
            reach(game.Settle());
            game.Run(seconds);
        });

    /// <summary>
    /// The seconds choose the moment of the flight that is drawn, so they differ by item: 0.25 for
    /// the golden blocks, 1.15 for the coins. A change to the animation's timing calls for new
    /// values here.
    /// </summary>
    private static Shot FlyIn(string name, ItemType item, int count, float seconds) => Veteran(name, _ =>
    {
        Client.Ins.Game.AddReward(item, count);
        GameModule.EventGetReward.Trigger();
    }, seconds);
}
