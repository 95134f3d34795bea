/*
 * Drives a headless game through what the home screen does by itself: offers, reward fly-ins and
 * season dialogs that take turns in UIQueue.Ins. Some tests put bare items into the queue and
 * watch their order and timing, while others set up a player and let a launch, a return from a
 * level or the passing of time fill it. UIQueue, Client, MainBoard and EffectManager are reached
 * through static instances, so a game must be started before they are touched and is disposed at
 * the end of its test. Time moves only as the test runs the game, which makes exact delays
 * testable.
 */
using Pelunor.Drive;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine;
using Pelunor.Game.Board;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Rewards;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Home.Effects;
using Pelunor.Game.Screens.Level;
using Pelunor.Game.Screens.Store;
using Pelunor.Game.Screens.Store.Pass;
using Pelunor.Headless;
using static Pelunor.Game.Tests.Screens.Home.HomeActions;

namespace Pelunor.Game.Tests.Screens.Home;

public sealed class QueueTests
{
    [Fact]
    public void Items_run_by_kind_then_by_age_with_a_pause_and_an_offer_waits_only_once()
    {
        using var game = TestGame.Start().Settle();
        // The start time is taken before anything is queued, so the notes below count from the
        // moment the queue is triggered.
        var (ran, start) = (new List<string>(), Clock.Time);
        foreach (var (type, name) in new[]
        {
            (QueueEnumType.OrvPass, "pass"), (QueueEnumType.GameReward, "first"), (QueueEnumType.GoldStore, "reserve"),
            (QueueEnumType.GoldStore, "reserve again"), (QueueEnumType.GameReward, "second"),
        })
        {
            UIQueue.Ins.InQueue(new UIQueueItem(type, done =>
            {
                // Calling done twice shows that a repeated report neither skips the next item nor
                // shortens the pause.
                Note(name);
                done();
                done();
            }));
        }

        UIQueue.Ins.UIQueueClearCallBack = () => Note("dry");
        UIQueue.Ins.Trigger();
        game.Run(2);
        UIQueue.Ins.Trigger();

        // Numbers are tenths of a second, so there are 0.2 seconds between items. Rewards go first
        // in the order they came, then the store, then the pass, although the pass was queued
        // first. "reserve again" is missing because a GoldStore item was already waiting, and the
        // second Trigger adds no second "dry".
        Assert.Equal(["first 0", "second 2", "reserve 4", "pass 6", "dry 8"], ran);

        void Note(string name) => ran.Add($"{name} {Math.Round((Clock.Time - start) * 10)}");
    }

    [Fact]
    public void An_item_that_fails_does_not_hold_up_the_queue()
    {
        using var game = TestGame.Start();
        game.ExpectError("broken item");
        // Queued before the game settles, so the broken item is in the queue when the home screen
        // starts to work it off. The click below only gets through if the queue has let go of the
        // input.
        UIQueue.Ins.InQueue(new UIQueueItem(QueueEnumType.GameReward, _ => throw new InvalidOperationException("broken item")));

        game.Settle().Click("Crystals").WaitFor<CheckItemsDialog>();
    }

    [Fact]
    public void The_launch_offers_the_reserve_once_a_day_and_then_the_season()
    {
        using var game = TestGame.Start(level: 51, prepare: client => client.Game.Reserve.CurrentStoreGold = 320);
        // Three more seconds under the open store show that the season waits for it to close, not
        // for a delay.
        game.WaitFor<GoldStoreDialog>().Run(3);
        Assert.Null(Sight.Find<OrvPassStartDialog>());

        game.Dismiss<GoldStoreDialog>().WaitFor<OrvPassStartDialog>();
        Assert.True(MainBoard.Ins!.IsInputBlocked);
        // The season's clock has only just started, so at most five seconds of its full length may
        // be gone.
        Assert.InRange(Client.Ins.OrvPass.EndLeftTime(), OrvPassModule.DurationTime - 5, OrvPassModule.DurationTime);

        game.Dismiss<OrvPassStartDialog>().Settle();
        PassPlay.StartSeason(Client.Ins);
        game.Restart().Settle();
    }

    [Fact]
    public void A_return_flies_the_rewards_in_with_honey_last_and_then_offers_the_full_reserve()
    {
        using var game = TestGame.Start(level: 51, gold: 100, prepare: PassPlay.StartSeason).Settle();
        GameBoard.Show(GameType.Normal);
        Client.Ins.Game.Reserve.CurrentStoreGold = GoldReserve.FullGold;
        // The honey is given first and the gold second, so the order seen below comes from the
        // fly-in and not from the order of rewards. Five seconds on the board hand over no honey
        // yet.
        game.Reward((ItemType.HoneyPot, 1), (ItemType.Gold, 20)).Run(5);
        Assert.Equal(0, Client.Ins.OrvPass.CurHoneyPotCount);

        MainBoard.Return();
        game.Run(1.9f);
        // After 1.9 seconds the gold has not landed, and the level button offers no point to click
        // because input is still blocked.
        Assert.Equal(["100"], TextsOn("Gold"));
        Assert.Null(Sight.ClickPoint(Sight.Named("LevelButton").First()));

        game.WaitUntil(() => TextsOn("Gold") is ["120"]);
        // Gold has gone from 100 to 120 while the honey count is still 0, which proves that honey
        // comes later. By the time the store opens the count is 1.
        Assert.Equal(0, Client.Ins.OrvPass.CurHoneyPotCount);
        game.WaitFor<GoldStoreDialog>();
        Assert.Equal(1, Client.Ins.OrvPass.CurHoneyPotCount);
        game.Dismiss<GoldStoreDialog>().Settle();
    }

    [Fact]
    public void Input_returns_when_an_items_screen_refuses_to_open_or_never_reports_back()
    {
        using var game = TestGame.Start();
        // The first item opens no screen and the second opens one but ignores its callback, so
        // neither reports that it is done. The queue has to notice both by itself: the dialog
        // appearing proves that it passed the first.
        UIQueue.Ins.InQueue(UIQueueItem.ForScreen(QueueEnumType.OrvPass, _ => { }));
        UIQueue.Ins.InQueue(UIQueueItem.ForScreen(QueueEnumType.OrvPass, _ => CheckItemsDialog.Show()));

        game.WaitFor<CheckItemsDialog>().Run(1);
        Assert.True(MainBoard.Ins!.IsInputBlocked);

        game.Click("Close").Settle();
    }

    [Fact]
    public void Input_returns_when_every_fly_in_is_cut_short()
    {
        using var game = TestGame.Start(level: 51, gold: 100, prepare: PassPlay.StartSeason).Settle();
        game.Reward(
            (ItemType.Gold, 20), (ItemType.Crustal, 2), (ItemType.Revoke, 1), (ItemType.GoldBlock, 1), (ItemType.HoneyPot, 1));

        // Five effects, 0.4 seconds apart, for five kinds of reward: each starts before a fly-in
        // could end undisturbed. The gold must still read 120 afterwards.
        for (var i = 0; i < 5; i++)
        {
            EffectManager.Ins!.PlayPaySuccessfulEffect(null, null);
            game.Run(0.4f);
        }

        Assert.True(MainBoard.IsIdle);
        Assert.Equal(["120"], TextsOn("Gold"));
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_run_starts_with_an_idle_queue()
    {
        using var game = TestGame.Start(level: 20).Settle();
        var isStaleRun = false;
        // One block more than the maximum fills the progress and opens its dialog, which keeps the
        // queue busy so that the item added next has to wait.
        game.Reward((ItemType.GoldBlock, Sight.Find<GoldenProgress>()!.Max + 1)).WaitFor<GoldenRewardDialog>();
        UIQueue.Ins.InQueue(new UIQueueItem(QueueEnumType.GameReward, _ => isStaleRun = true));

        Client.Ins.RestartGame();
        // The old board must be gone first, or the later wait for a MainBoard would be met at once
        // by the old one.
        game.WaitWhile<MainBoard>();
        Assert.False(UIQueue.Ins.IsProcessing);

        game.WaitFor<MainBoard>().Settle();
        Assert.False(isStaleRun);
    }

    [Theory]
    [InlineData(PageType.Home, true)]
    [InlineData(PageType.Room, false)]
    public void A_season_that_runs_out_opens_the_pass_only_on_the_home_page(PageType page, bool opens)
    {
        // The page name plus "Tab" is the button's name, such as "RoomTab".
        using var game = TestGame.Start(level: 51, prepare: PassPlay.StartSeason).Settle().Click(page + "Tab");

        game.Pass(TimeSpan.FromSeconds(OrvPassModule.DurationTime));
        game.Frames(2);

        Assert.Equal(OrvPassState.End, Client.Ins.OrvPass.CurOrvPassState);
        Assert.Equal(opens, Sight.Find<OrvPassDialog>() != null);
        if (!opens)
            game.Click("HomeTab").WaitFor<OrvPassDialog>();
    }

    [Fact]
    public void A_season_that_ran_out_under_a_dialog_is_brought_up_after_it()
    {
        using var game = TestGame.Start(level: 51, prepare: PassPlay.StartSeason).Settle().Click("Crystals");
        game.Pass(TimeSpan.FromSeconds(OrvPassModule.DurationTime));

        game.Run(2).Click("Close").WaitWhile<CheckItemsDialog>().Run(1);
        // The pass comes between 1 and 1.3 seconds after the dialog is gone, so this pair of
        // checks pins the delay from both sides.
        Assert.Null(Sight.Find<OrvPassDialog>());
        game.Run(0.3f);
        Assert.NotNull(Sight.Find<OrvPassDialog>());
    }
}
