/*
 * Joins the plant, the calendar and the play button for one month. ShowMonth takes a new
 * CalendarMonth and passes it on, then SetSelectedDay sets the selection, the button and the
 * shared puzzle date. A click on play goes through the life check, then a video if the day needs
 * one, and last the page change that opens the board. Arrows, page resume and a new day all come
 * back through ShowMonth.
 */
using Pelunor.Game.Board;
using Pelunor.Game.Modules.Daily;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Screens.Store;

namespace Pelunor.Game.Screens.Home.Daily;

/// <summary>Where the player picks a day and starts its puzzle, under that month's plant.</summary>
public sealed class GameDailyBoard : Node
{
    private const float FootY = -640;

    private readonly GameModule _game = Client.Ins.Game;
    private readonly PlantPage _plantPage;
    private readonly CalendarSheet _sheet;
    private readonly Button _play;
    private readonly Picture _videoIcon;
    private readonly Plaque _allCompleted;
    private readonly Node _lock;
    /// <summary>
    /// Empty until OnCreate calls ShowMonth; the handlers and OnUpdate rely on it being set by
    /// then.
    /// </summary>
    private CalendarMonth _month = null!;
    /// <summary>
    /// Null when the month offers no day to play; the play button is then hidden.
    /// </summary>
    private int? _selectedDay;

    public GameDailyBoard() => AddRange(
        _plantPage = new PlantPage().At(0, 500),
        _sheet = new CalendarSheet(day => SetSelectedDay(day), step => ShowMonth(_month.First.AddMonths(step))).At(0, -225),
        _play = new Button(Theme.Green, "", OnBtnGameDailyLevel).Named("PlayDaily").Sized(740, 128).At(0, FootY)
            .With(_videoIcon = new Picture(Icons.Video).Named("DailyVideo").Sized(124).At(Anchor.Left, -32, 4).Rotated(8)),
        _allCompleted = new Plaque(Theme.Teal, T(DailyTexts.AllCompleted), 740, 112).At(0, FootY)
            .With(new Picture(Icons.Trophy).Sized(140).At(Anchor.Left, -30, 6).Rotated(8)),
        _lock = new Panel(Theme.Night.WithOpacity(0.6f)).Named("DailyLock").Stretched().Blocking().With(LockNotice()));

    protected override void OnCreate()
    {
        ShowMonth(GameTime.Now);
        // Reads the same month again, so that a puzzle just solved shows, and lets the plant
        // animate.
        GameModule.EventHomePageResume.Listen(this, () => ShowMonth(_month.First, animatePlant: true));
        // Hides the icon at once; the click itself asks NeedsVideo again.
        GameModule.EventOnRefreshRemoveAds.Listen(this, () => _videoIcon.Active = false);
    }

    // Not the day-change event: that also comes during a puzzle, whose date must stay the one that was picked.
    protected override void OnUpdate()
    {
        // ShowMonth takes a new Today, so this runs once per change of date. The player stays on
        // the month in view.
        if (GameTime.Now.Date != _month.Today)
            ShowMonth(_month.First);
    }

    /// <summary>
    /// With no close handler, the notice stays for as long as the lock is active.
    /// </summary>
    private static DialogPanel LockNotice() => new(T(DailyTexts.Title), onClose: null)
    {
        new Showcase("Art/Daily/LockedCalendar", 480),
        new Paragraph(T(DailyTexts.Locked, Client.Ins.Config.daily_unlock_level)),
    };

    private void ShowMonth(DateTime month, bool animatePlant = false)
    {
        // Checked at each showing, so the lock lifts on the first one after the player reaches the
        // level.
        _lock.Active = _game.CurrentLevel < Client.Ins.Config.daily_unlock_level;
        _month = new CalendarMonth(_game.Daily, month, GameTime.Now);
        _plantPage.Show(_month, animatePlant);
        // Any earlier selection is dropped in favour of the month's default day.
        SetSelectedDay(_month.DefaultDay);
    }

    /// <summary>
    /// The play button and the plaque share one place: the button shows with a selected day, the
    /// plaque once the month is all solved.
    /// </summary>
    private void SetSelectedDay(int? day)
    {
        _selectedDay = day;
        _sheet.Show(_month, day);
        (_play.Active, _allCompleted.Active) = (day != null, _month.IsDailyLevelAllCompleted());
        // Without a day, the shared date keeps its last value.
        if (day is null)
            return;

        // Sets the local and the shared date at once, so the choice is known outside this page
        // before play is pressed.
        var date = _game.Daily.CurGameDailyDate = _month.DateOf(day.Value);
        _play.Text = T(LString.UI_DAILY_BTN_LEVEL_TEXT, DateTexts.MonthAndDay(date));
        _videoIcon.Active = NeedsVideo(date);
    }

    /// <summary>
    /// Today's puzzle is free of videos, and so is each day for a player without ads.
    /// </summary>
    private bool NeedsVideo(DateTime date) => date != _month.Today && !_game.IsNoADS;

    private void OnBtnGameDailyLevel()
    {
        // There is a day here, because the button shows only while one is selected.
        var date = _month.DateOf(_selectedDay!.Value);
        StatEvent.Level_Start_Dailypuzzle.Trigger("puzzledate", $"{NetworkTime.GetBeijingTime()}", "leveldate", $"{date}");
        // Comes before the video, so that a player without a life is not made to watch one.
        if (!StaminaShopDialog.RequireLife())
            return;

        if (NeedsVideo(date))
            PlayAfterVideo(date);
        else
            PlayDailyLevel(date);
    }

    private void PlayAfterVideo(DateTime date)
    {
        object[] place = ["scenes", "Dailypuzzle", "local", nameof(GameDailyBoard)];
        object[] puzzle = ["checkpointdate", $"{date}"];
        StatEvent.Ad_Reward_Any_Click.Trigger(place);
        StatEvent.Ad_Reward_Dailypuzzle_Click.Trigger(puzzle);
        // The puzzle starts only from this callback. It uses the date taken at the click, not the
        // selection at the time it runs.
        Utility.Ads_ShowVideo(() =>
        {
            StatEvent.Ad_Reward_Any_Finish.Trigger(place);
            StatEvent.Ad_Reward_Dailypuzzle_Finish.Trigger(puzzle);
            PlayDailyLevel(date);
        });
    }

    // Midnight may move the selection while the video runs or the doors close, so the date is set again.
    private void PlayDailyLevel(DateTime date) => ChangePageView.Show(() =>
    {
        _game.Daily.CurGameDailyDate = date;
        GameBoard.Show(GameType.Daily);
    });
}
