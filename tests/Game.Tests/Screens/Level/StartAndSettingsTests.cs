/*
 * Covers the way into a level, the settings dialog and the ways out of a level. Each test drives
 * the screen by button name or key, then compares the player's lives, gold, settings or open menu
 * groups with what the action should have cost. The cloud and switch tests share AtSettings, which
 * opens the dialog outside a level. The tests about leaving begin on a board, because only there
 * can Home cost a life.
 */
using Pelunor.Drive;
using Pelunor.Drive.Play;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Input;
using Pelunor.Engine.Web;
using Pelunor.Game.Board;
using Pelunor.Game.Screens.Account;
using Pelunor.Game.Screens.Boot;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Level;
using Pelunor.Game.Screens.Store;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Level;

public sealed class StartAndSettingsTests
{
    [Fact]
    public void Play_needs_a_life_takes_none_and_opens_one_board()
    {
        using var game = TestGame.Start(level: 4, prepare: client => client.Player.SetStamina(0)).Run(1);
        GameStartDialog.Show();

        // With no lives, Play leads to the shop instead of a board. Escape must bring back the
        // start dialog, since the next Play is pressed there.
        game.Click("Play").WaitFor<StaminaShopDialog>().Run(1).Press(Key.Escape).WaitWhile<StaminaShopDialog>();
        Client.Ins.Player.ChangeStamina(1);
        game.Hammer("Play").PassDoors();

        // The one life added above is still there, so starting a level only requires a life. The
        // exact list of groups shows that a single board was opened over the main one.
        Assert.Equal(1, game.Lives);
        Assert.Equal(["MainBoard", "GameBoard"], ModMenu.Ins.Groups.Select(group => group[^1].Instance.Name));
    }

    [Fact]
    public void The_switches_act_at_once_and_last_to_the_next_run()
    {
        using var game = AtSettings();

        // Music is pressed twice and ends where it began, while Sound and Vibration are pressed
        // once and end up changed. The volumes are read before the restart, to show that the
        // switches need no new run to take effect.
        game.Click("Sound").Click("Music").Click("Vibration").Click("Music");
        Assert.Equal((0, 1), (AudioManager.Ins!.SfxPlayer.Vol, AudioManager.Ins.MusicPlayer.Vol));
        game.Restart();

        var settings = Client.Ins.Game.Settings;
        Assert.Equal((false, true, true), (settings.IsSoundOn, settings.IsMusicOn, settings.IsShakeOn));
    }

    /// <summary>
    /// A life is at stake only if the player has one and lives are not unlimited; golden blocks are
    /// at stake in either case. With neither, asks is null and the first Home leaves at once. Under
    /// unlimited lives the count reads 5 although 3 were set.
    /// </summary>
    [Theory]
    [InlineData(3, false, false, "You will lose a life.", 2)]
    [InlineData(3, false, true, "You will lose a life and the golden blocks you collected.", 2)]
    [InlineData(3, true, true, "You will lose the golden blocks you collected.", 5)]
    [InlineData(3, true, false, null, 5)]
    [InlineData(0, false, true, "You will lose the golden blocks you collected.", 0)]
    [InlineData(0, false, false, null, 0)]
    public void Leaving_asks_first_when_it_costs_and_spares_the_streak(int had, bool unlimited, bool blocks, string? asks, int lives)
    {
        using var game = new LevelSituation(77) { Lives = had, HasUnlimitedLives = unlimited, HasGoldBlock = blocks, Streak = 2 }.Start();

        game.Press(Key.Escape).WaitFor<GameOptionDialog>().Hammer("Home");
        // The question has its own Home button, so the second press confirms. Waiting for the text
        // first keeps that press from coming before the question.
        if (asks != null)
            game.WaitUntil(() => Sight.Texts().Contains(asks), asks).Hammer("Home");
        game.PassDoors();

        Assert.Null(GameBoard.Ins);
        Assert.Equal((lives, 2), (game.Lives, Client.Ins.RoadRiches.Progress));
    }

    [Fact]
    public void Leaving_confirmed_after_the_last_tap_shows_the_win_and_takes_no_life()
    {
        using var game = TestGame.Start().StartLevel().ClearBlocks(leave: 1);

        // The board takes no input once its end is decided, but the settings could be opening in the frame of the tap.
        game.Click(BoardPlayer.Choose(game.Table)!);
        GameOptionDialog.Show(true);
        game.Click("Home").WaitFor<GameOptionGiveUpDialog>();
        game.Click("Home").Run(3);

        // The level has moved from 1 to 2 and the lives are untouched, so the win decided by the
        // last tap outranks the confirmed exit.
        Assert.Equal((5, 2), (game.Lives, game.Level));
        // The first two groups are the main board and the game board. Anything else left open
        // beside the win board would lengthen the list.
        Assert.Equal(["UI/GameWinBoard"], ModMenu.Ins.Groups.Skip(2).Select(group => group[^1].Prefab.Path));
    }

    [Fact]
    public void Only_the_first_upload_is_rewarded()
    {
        using var game = AtSettings();

        game.Hammer("SignIn").Run(3);
        Assert.Contains("Upload save", Sight.Texts());
        game.Click("SignIn").Run(3);

        // AtSettings starts with no gold, so 300 is the total of both presses; a second reward
        // would raise it.
        Assert.Equal((300, true), (game.Gold, Client.Ins.Player.IsAutoUpload));
        Assert.NotNull(ModMenu.Ins.Top!.Get<GameOptionDialog>());
    }

    [Fact]
    public void Signing_in_to_a_cloud_that_has_a_copy_lets_the_player_choose()
    {
        // This first sign-in leaves the copy in the cloud that the second one has to find.
        using var game = AtSettings().Click("SignIn").Run(3);
        Client.Ins.Player.UID = "";

        game.Click("SignIn").Run(3);

        Assert.Single(Sight.All<CloudSyncDialog>());
    }

    [Fact]
    public void Without_a_network_nobody_is_signed_in()
    {
        using var game = AtSettings();
        WebRequest.IsReachable = false;

        game.Click("SignIn").WaitFor<CheckConnectDialog>().Run(1);

        Assert.Equal(("", 0), (Client.Ins.Player.UID, game.Gold));
    }

    private static TestGame AtSettings()
    {
        // Gold is set to 0 so that the tests can read any reward directly from the balance.
        var game = TestGame.Start(gold: 0).Run(1);
        GameOptionDialog.Show(isInGame: false);
        return game.Run(1);
    }
}
