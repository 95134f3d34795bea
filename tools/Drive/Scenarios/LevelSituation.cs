using Pelunor.Game;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Screens.Level;
using Pelunor.Headless;

namespace Pelunor.Drive.Scenarios;

/// <summary>A player in the middle of a level, described by what the dialogs around that level ask about.</summary>
public sealed record LevelSituation(int Level = 12)
{
    public int Gold { get; init; } = 100;

    public int Lives { get; init; } = 3;

    public bool HasUnlimitedLives { get; init; }

    /// <summary>Whether the pass gives honey pots.</summary>
    public bool HasPass { get; init; }

    public int Streak { get; init; }

    /// <summary>Whether the player has collected a golden block in the second part. Odd levels have them.</summary>
    public bool HasGoldBlock { get; init; }

    public bool IsDaily { get; init; }

    public int LevelBoxWins { get; init; }

    public int JourneyBoxWins { get; init; }

    public TestGame Start(HeadlessOptions? options = null)
    {
        var game = TestGame.Start(options, Level, Gold, client => client.Game.IsNoADS = true);
        _ = IsDaily ? game.StartDaily() : game.StartLevel();
        if (HasGoldBlock)
            game.WinPart().CollectGoldBlock();

        // Set under the board, where the main screen no longer starts and ends the events by itself.
        var client = Client.Ins;
        client.Player.SetStamina(Lives);
        client.Player.AddUnlimitStaminaTime(HasUnlimitedLives ? 1 : 0);
        client.OrvPass.IsOrvPassUnlocked = HasPass;
        client.OrvPass.CurOrvPassState = HasPass ? OrvPassState.Started : OrvPassState.Ready;
        client.OrvPass.SetEndTime();
        client.RoadRiches.Progress = Streak;
        (client.Game.Boxes.LevelBoxProgress, client.Game.Boxes.JourneyBoxProgress) = (LevelBoxWins, JourneyBoxWins);
        return game;
    }

    /// <summary>Stops as the win screen opens.</summary>
    public TestGame Win(HeadlessOptions? options = null) => Start(options).WinLevel().WaitFor<WinScreen>();

    /// <summary>Stops when the lose view's buttons have come to rest.</summary>
    public TestGame Lose(HeadlessOptions? options = null) =>
        Start(options).FillCollectionArea().WaitFor<GameLoseView>().Run(1.5f);

    /// <summary>Stops when the first confirmation has popped in.</summary>
    public TestGame GiveUp(HeadlessOptions? options = null) => Lose(options).Click("GiveUp").Run(0.6f);
}
