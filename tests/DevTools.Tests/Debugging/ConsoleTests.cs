/*
 * Plays the game with the debug console installed and checks that its buttons change the real game
 * state and that the screens follow. Open presses F1 and picks a window from the strip, and Step
 * clicks a button in a named row and compares the figure read from the game. The remaining tests
 * cover the toggling keys and fingers, the bag, the layout on odd screens, and a reset. Rows and
 * buttons are found by the text they show, so a change of caption breaks the tests.
 */
using Pelunor.DevTools.Debugging;
using Pelunor.Drive;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Framework.Localization;
using Pelunor.Game;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Screens.Common.Widgets;
using Pelunor.Game.Screens.Level;
using Pelunor.Game.Screens.Store;
using Pelunor.Game.Screens.Store.Pass;
using Pelunor.Headless;
using static Pelunor.Framework.Localization.LocalizedUtil;

namespace Pelunor.DevTools.Tests.Debugging;

public sealed class ConsoleTests : IDisposable
{
    private const string Strip = "GM控制台";

    private readonly TestGame _game = TestGame.Start(level: 2, gold: 3000);

    /// <summary>
    /// The game is already running here, since field initializers run before the constructor's
    /// body.
    /// </summary>
    public ConsoleTests() => GMMenu.Install();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void F1_and_a_third_finger_toggle_the_console_and_Escape_closes_it_without_quitting()
    {
        // The second window takes the place of the first: the gold row goes and the bag's crystals
        // come.
        Open("玩家").Click("背包").Frames();
        Assert.DoesNotContain("金币", Sight.Texts());
        Assert.Contains("水晶", Sight.Texts());

        _game.Press(Key.Escape).Frames();
        Assert.DoesNotContain("关闭", Sight.Texts());
        Assert.False(Runtime.IsQuitRequested);

        // The console toggles when the third finger arrives. Lifting it back to two changes
        // nothing, so the console stays open until three are down again.
        foreach (var (fingers, isOpen) in new[] { (2, false), (3, true), (2, true), (3, false) })
        {
            Pointer.TouchCount = fingers;
            _game.Frames(2);
            Assert.Equal(isOpen, Sight.Texts().Contains(Strip));
        }
    }

    [Fact]
    public void The_players_figures_change_and_stop_at_their_limits()
    {
        var (player, game) = (Client.Ins.Player, Client.Ins.Game);
        // Close enough to the limit that a step of 100 would give 550, while the pot stops at 480.
        game.Reserve.CurrentStoreGold = 450;
        Open("玩家");

        // Here w is ten thousand: 3000 less 10,000 stops at 0, from which +100w gives exactly a
        // million.
        Step("金币", "-1w", 0, () => _game.Gold);
        Step("金币", "+100w", 1_000_000, () => _game.Gold);
        Step("体力", "-100", 0, player.GetStamina);
        Step("金砖", "+15", 15, () => player.GoldBlockNum);
        Step("存钱罐", "+100", 480, () => game.Reserve.CurrentStoreGold);
        Step("当前关卡数", "-1", 1, () => _game.Level);
        // The level is already 1 after the step before, so this one must leave it there.
        Step("当前关卡数", "-1", 1, () => _game.Level);
        Step("关卡宝箱进度", "总进度-1", 4, () => game.Boxes.LevelBoxProgress);
        Step("旅程宝箱进度", "总进度-1", 4, () => game.Boxes.JourneyBoxProgress);
        Step("震动持续时间", "+1", 11, () => game.Settings.VibrationDuration);
        Step("震幅", "-10", 1, () => game.Settings.VibrationAmplitude);

        _game.Click("解锁全部旅程").Crash();
        // Read through Client.Ins again, and not through the variables taken before Crash.
        Assert.True(Client.Ins.Game.Journeys.IsAllJourneyComplete());
        Assert.All(Client.Ins.Game.Journeys.GetAllJourneyInfo(), journey => Assert.True(journey.IsComplete()));
    }

    [Fact]
    public void A_step_shows_at_once_on_the_screens_that_carry_its_figure()
    {
        var unlock = Client.Ins.Config.daily_unlock_level;
        _game.Click("DailyTab").Run(1);
        Assert.True(Sight.Has("DailyLock"));
        Open("玩家");
        // The game starts at level 2, so each click goes up by one until the daily tab unlocks.
        for (var level = 3; level <= unlock; level++)
            Step("当前关卡数", "+1", level, () => _game.Level);

        Assert.Equal(T(LString.UI_BTN_LEVEL_TEXT, unlock), Sight.Named("LevelButton").OfType<Button>().Single().Text);
        Assert.False(Sight.Has("DailyLock"));
        Assert.True(RedPoint("DailyTab"));

        // Opened before the step, so its label has to change while it is on the screen.
        GoldStoreDialog.Show(null);
        _game.Run(1);
        Step("存钱罐", "+100", 100, () => Client.Ins.Game.Reserve.CurrentStoreGold);
        // Runs only when the labels are read in the next line, after the step.
        var reserve = Sight.Find<GoldStoreDialog>()!.Node.GetInChildren<Label>().Where(Sight.IsVisible);
        Assert.Contains("100", reserve.Select(label => label.Text));

        Assert.False(RedPoint("RoomTab"));
        _game.Click("背包").Click("Crys\ntal").Click("+10");
        Assert.True(RedPoint("RoomTab"));

        static bool RedPoint(string tab) =>
            Sight.Named(tab).Single().GetInChildren<Node>().Single(node => node.Name == "RedPoint").Active;
    }

    [Fact]
    public void The_win_button_works_only_inside_a_level()
    {
        // Outside a level the button does nothing, so the level is still 2 even after two seconds.
        Open("玩家").Click("过关").Run(2);
        Assert.Equal(2, _game.Level);

        // The console is still open from before, so its button can be clicked without another F1,
        // which would close it.
        _game.StartLevel().Click("过关").WaitFor<GameWinBoard>();
        Assert.Equal(3, _game.Level);
    }

    [Fact]
    public void Stepping_up_to_the_pass_announces_a_season_of_seven_days_as_a_win_does()
    {
        var season = Client.Ins.OrvPass;
        // One short of the unlocking level, so that the single step below crosses it.
        Client.Ins.Game.CurrentLevel = OrvPassModule.UNLOCKLEVEL - 1;
        Open("玩家");
        Step("当前关卡数", "+1", OrvPassModule.UNLOCKLEVEL, () => _game.Level);
        // No time has passed since the unlock, so the whole duration is left.
        Assert.Equal((true, OrvPassModule.DurationTime), (season.IsOrvPassUnlocked, season.EndLeftTime()));

        // F1 closes the console first, which leaves the dialogs free to take the clicks.
        _game.Press(Key.F1).WaitFor<OrvPassStartDialog>().Click("Start").WaitFor<OrvPassDialog>().Run(1);

        Assert.Equal(OrvPassState.Started, season.CurOrvPassState);
        // The game has run on since the season began, so a little under seven days remain, shown
        // as 6d 23h.
        Assert.StartsWith("6d 23h", ((Chip)Sight.Named("SeasonTime").Single()).Label.Text);
    }

    [Fact]
    public void The_bag_lists_a_new_item_at_once_and_keeps_a_spent_one_until_it_is_rebuilt()
    {
        Open("背包");
        Assert.DoesNotContain("数量", Sight.Texts());
        _game.Click("Crys\ntal").Click("+10");
        Assert.Equal(11, _game.Amount(ItemType.Crustal));

        // Taking 100 from 11 stops at 0, yet the item keeps its place in the list.
        _game.Click("-100").Frames();
        Assert.Equal(0, _game.Amount(ItemType.Crustal));
        Assert.Contains("数量", Sight.Texts());

        // Going to another kind of item and back rebuilds the list, and only then is the spent
        // item dropped.
        _game.Click("撤回").Click("+100").Click("水晶").Frames();
        Assert.Equal(103, _game.Amount(ItemType.Revoke));
        Assert.DoesNotContain("数量", Sight.Texts());
    }

    [Fact]
    public void The_bag_grows_around_its_lists_and_stays_clear_of_the_strip()
    {
        Open("背包");
        // The strip's button has the same name as the window, so pressables are left out.
        var window = Sight.Named("背包").Single(node => node is not Pressable);
        var close = window.GetInChildren<Pressable>().Single(button => button.Name == "关闭");

        // With y growing upwards, the window's lower edge must be above the strip and no higher
        // than the bottom of its close button, which it has to enclose.
        Assert.InRange(window.WorldRect.Min.Y, Sight.Named(Strip).Single().WorldRect.Max.Y, close.WorldRect.Min.Y);
        Assert.True(window.WorldRect.Max.Y <= Stage.Root.WorldRect.Max.Y);
    }

    [Theory]
    [InlineData(300, 2000)]
    [InlineData(400, 1000)]
    [InlineData(1920, 1080)]
    public void Every_window_fits_the_screen_whole_and_each_of_its_buttons_takes_a_click(int width, int height)
    {
        _game.Resize(width, height);
        _game.Press(Key.F1).Frames();
        foreach (var window in new[] { "玩家", "背包", "重置" })
        {
            _game.Click(window).Run(0.1f);
            var frame = Sight.Named(window).Single(node => node is not Pressable);
            Assert.True(Stage.Root.Rect.Contains(frame.WorldRect), $"{window} at {width} x {height}: {frame.WorldRect}");
            // A visible button without a click point would be covered or off the screen.
            Assert.All(frame.GetInChildren<Pressable>().Where(Sight.IsVisible), button => Assert.NotNull(Sight.ClickPoint(button)));
        }
    }

    [Fact]
    public void A_reset_survives_quitting_and_leaves_the_console_without_commands()
    {
        Open("重置").Click("重置数据").Run(0.5f);
        Assert.Contains("重置成功，请重新启动游戏", Sight.Texts());
        Assert.Contains("Client\n未初始化", Sight.Texts());

        _game.Restart();
        // A new player's figures, and not the level 2 and 3000 gold that this game was started
        // with.
        Assert.Equal((1, 200), (_game.Level, _game.Gold));

        // The new run has no console, so F1 means nothing to it.
        _game.Press(Key.F1).Frames();
        Assert.DoesNotContain(Strip, Sight.Texts());
    }

    [Fact]
    public void The_console_stays_open_while_the_game_starts_again()
    {
        Open("玩家");
        // Called directly and not through the reset window, so the player's window stays open and
        // must show level 1 once the client is back.
        GMConsole.ResetAll();
        _game.Frames(2);
        _game.WaitUntil(() => Client.IsInited).Frames();

        Assert.Contains("当前关卡数1", Sight.Texts());
    }

    /// <summary>
    /// F1 toggles, so the console has to be closed when this is called.
    /// </summary>
    private TestGame Open(string window) => _game.Press(Key.F1).Click(window).Run(0.1f);

    private void Step(string row, string button, int expected, Func<int> read)
    {
        // Single makes the test fail if two rows begin with the same text.
        var caption = Sight.All<Label>().Single(label => label.Text.StartsWith(row, StringComparison.Ordinal));
        // Looked up within the row, since several rows have buttons with the same caption.
        _game.Click(caption.Parent!.Find(button)!);
        // The row is compared with itself only so that a failure names it.
        Assert.Equal((row, expected), (row, read()));
    }
}
