/*
 * Runs the robot's life between levels from the main board. RunErrand takes one errand from the
 * queue per call and refills the queue when it is empty, so a plan outlasts the dialogs and levels
 * that its errands open. A plan starts with decorating and ends with a level; once the bedtime
 * level is reached, a night, some feature visits and daily puzzles go in between. Errands turn to
 * the page they need through TurnTo, and give up quietly if it or a button is missing.
 */
using Pelunor.Engine;
using Pelunor.Engine.Scene;
using Pelunor.Game;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Home.Collection;
using Pelunor.Game.Screens.Home.Daily;
using Pelunor.Game.Screens.Home.Rooms;
using Pelunor.Headless;

namespace Pelunor.Drive.Play.Handlers;

/// <summary>The main screen, where the robot runs a list of errands that always ends with the next level.</summary>
internal sealed class HomeHandlers(Robot robot)
{
    /// <summary>
    /// Time given to a page, a room or a tab to settle after a click before the next step reads the
    /// screen.
    /// </summary>
    private const float SlideSeconds = 0.75f;

    /// <summary>The home page's buttons, each with the share of days on which it is pressed.</summary>
    private static readonly (string Name, double Share)[] Features =
    [
        ("LuckyWheel", 0.8), ("LuckyPrize", 0.5), ("Pass", 0.6), ("GoldReserve", 0.1), ("Gold", 0.3), ("RemoveAds", 0.15),
        ("CloudSave", 0.2), ("Settings", 0.1), ("Crystals", 0.1), ("GoldenProgress", 0.1), ("WinStreak", 0.1), ("Lives", 0.1),
    ];

    /// <summary>
    /// What is left of the current plan. It is kept between calls, since an errand often leads away
    /// from the main board.
    /// </summary>
    private readonly Queue<Action> _errands = [];

    /// <summary>The level at which the robot calls it a day.</summary>
    private int _bedtimeLevel = 6;

    public void AddTo(ScreenHandlers screens)
    {
        screens.On<MainBoard>(RunErrand);
        screens.On<CheckItemsDialog>(robot.Close);
        screens.On<CheckGoldenBlockDialog>(() => robot.Click(robot.Pick("Play", "Close")));
    }

    private void RunErrand()
    {
        // Once the robot is done it must stay idle here, because the playthrough ends only when it
        // is done and the main board is idle.
        if (!robot.Await(() => MainBoard.IsIdle, "the end of the rewards") || robot.IsDone)
            return;

        if (_errands.Count == 0)
            PlanErrands();
        // Taken off the queue before it runs, so an errand that gives up is dropped, not tried
        // again.
        _errands.Dequeue()();
    }

    private void PlanErrands()
    {
        _errands.Enqueue(Decorate);
        if (robot.Game.Level >= _bedtimeLevel)
        {
            // Counted from the level reached, not from the old bedtime: at level 7 with a draw of
            // 4, the next night comes at level 11.
            _bedtimeLevel = robot.Game.Level + robot.Between(2, 6);
            _errands.Enqueue(Sleep);
            // The chances are drawn now, but Open looks for the button only when the errand's turn
            // comes.
            foreach (var (name, _) in Features.Where(feature => robot.Chance(feature.Share)))
                _errands.Enqueue(() => Open(name));
            if (robot.Chance(0.2))
                _errands.Enqueue(BrowseCollection);
            // One puzzle stands three times among the five choices, so it is the usual number; 0
            // skips the loop.
            for (var puzzle = robot.Pick(0, 1, 1, 1, 2); puzzle > 0; puzzle--)
                _errands.Enqueue(PlayDaily);
        }

        _errands.Enqueue(PlayLevel);
    }

    /// <summary>
    /// True at once if the page is already open. Otherwise the tab's name is built from the enum
    /// value, as in RoomTab, and both the click and the wait must succeed.
    /// </summary>
    private bool TurnTo(PageType page) =>
        Client.Ins.Game.CurPage == page || (robot.Click($"{page}Tab") && robot.Linger(SlideSeconds));

    /// <summary>The cells of a kind that are in view and take a click.</summary>
    private List<Node> Choices<T>()
        where T : Node => [.. robot.All<T>().Where(cell => Sight.ClickPoint(cell) != null)];

    private void Open(string feature)
    {
        if (TurnTo(PageType.Home) && robot.Sees(feature))
            robot.Click(feature);
    }

    private void PlayLevel()
    {
        if (Client.Ins.Game.CurPage == PageType.Room && robot.Chance(0.5))
            robot.Click("RoomLevelButton");
        else
            Open("LevelButton");
    }

    /// <summary>Comes back on a later day, to a game that was either closed or left running.</summary>
    private void Sleep()
    {
        // Counts from midnight of the current day, so at 22:00 a draw of one day and 9 hours gives
        // a gap of 11 hours. At least one day is added, which keeps the gap positive.
        var morning = Clock.WallNow.Date.AddDays(robot.Chance(0.08) ? robot.Between(2, 5) : 1).AddHours(robot.Between(7, 23));
        robot.Tally.Add("Time: nights");
        if (robot.Chance(0.4))
        {
            robot.Restart(morning - Clock.WallNow);
            return;
        }

        robot.Game.Pass(morning - Clock.WallNow);
        robot.Linger(SlideSeconds);
    }

    /// <summary>
    /// Spends crystals until they run short, a step fails or the last room is complete. The room's
    /// number is read again on each pass, since completing one changes it.
    /// </summary>
    private void Decorate()
    {
        var rooms = Client.Ins.RoomModule;
        while (rooms.CurrentRoomID is var room && room <= rooms.MAX_ROOM_COUNT)
        {
            var bare = rooms.GetRoomData(room).Where(item => rooms.GetOption(room, item.ItemName) == 0);
            // Option 0 marks an item not yet decorated, and the cheapest comes first. With none
            // left, item is null: the price test below is then false, and the room gets completed
            // instead.
            var item = bare.MinBy(item => item.ConsumeNum);
            if (item?.ConsumeNum > robot.Game.Amount(ItemType.Crustal) || !TurnTo(PageType.Room) || !AwaitRoom(room))
                return;
            if (!(item is null ? CompleteRoom() : Furnish(room, item.ItemName, robot.Between(1, item.ColorNum.Count))))
                return;
        }
    }

    /// <summary>The later rooms have to be downloaded first.</summary>
    private bool AwaitRoom(int room) =>
        robot.Await(() => robot.All<Room>().ToList() is [var only] && only.RoomId == room, $"room {room}");

    /// <summary>
    /// Stops at the first step that fails. Options count from 1 because 0 means bare, and the wait
    /// checks the room's data, not just the click.
    /// </summary>
    private bool Furnish(int room, string item, int option) =>
        robot.Click(item + "Point") && robot.Linger(SlideSeconds)
        && robot.Click($"Option{option}") && robot.Click("Confirm", "Home: items decorated")
        && robot.Await(() => Client.Ins.RoomModule.GetOption(room, item) == option, $"the new {item}")
        && robot.Linger(SlideSeconds);

    private bool CompleteRoom() =>
        robot.Click("CompleteRoom") && robot.Click("CollectRoom", "Home: rooms completed")
        && robot.Await(() => !HomeView.isInCompleteAction, "the room to fly away");

    private void BrowseCollection()
    {
        if (!TurnTo(PageType.Collect))
            return;

        robot.Tally.Add("Home: looks at the collection");
        foreach (var tab in new[] { "Rooms", "Plants", "Journeys" })
        {
            robot.Click(tab);
            robot.Linger(SlideSeconds);
        }

        if (Choices<JourneyTheme>() is { Count: > 0 } themes)
            robot.Click(robot.Pick(themes), "Home: backgrounds chosen");
    }

    /// <summary>Plays the day that the calendar offers, or now and then one that was missed.</summary>
    private void PlayDaily()
    {
        if (!TurnTo(PageType.Daily) || robot.Sees("DailyLock"))
            return;

        if (robot.Sees("NextMonth"))
            robot.Click("NextMonth");
        // Only picks the day; the puzzle itself is started by the PlayDaily button below, if the
        // chosen day shows it.
        if (robot.Chance(0.2) && Choices<DayCell>() is { Count: > 0 } missed)
            robot.Click(robot.Pick(missed));
        if (robot.Sees("PlayDaily"))
            robot.Click("PlayDaily");
    }
}
