/*
 * Carries a level from opening to close. OnUIShow and the new-game event start a fresh session and
 * call InitLevel, which clears the old table, chooses and checks a level row, and lays it out or
 * refuses it. LayOut builds the puzzle and its table, whose Tapped event decides an ending and
 * whose Landed event shows it. IsOver and IsBusy together work the mask that holds off taps, and
 * BeginPlay lifts it once the blocks are in. A won first part comes back to InitLevel through
 * PayPart.
 */
using Pelunor.Game.Board.Backgrounds;
using Pelunor.Game.Board.Bars;
using Pelunor.Game.Board.Blocks;
using Pelunor.Game.Board.Rules;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Levels;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Screens.Level;

namespace Pelunor.Game.Board;

/// <summary>The screen on which levels are played. This file builds them; its others hold the props and the endings.</summary>
public sealed partial class GameBoard : SingleUiBehaviour<GameBoard>, IBackHandler
{
    private const int FirstLevelWithChapters = 6;

    /// <summary>
    /// Started for daily puzzles alone, by BeginPlay and OnContinueGame; an ending or a reset stops
    /// it. SecondsLeft outlasts the stop, so going on can add to it.
    /// </summary>
    private readonly DailyCountdown _countdown = new();
    private BackgroundCtrl _background = null!;
    private BottomBar _bottomBar = null!;
    private Node _tableHolder = null!;
    private TopBar _topBar = null!;
    private Node _mask = null!;
    private ChapterType _curChapter;
    private LevelSession _session = new();

    /// <summary>The open board's group; null when no level is running.</summary>
    public static UIGroup? Group => Ins?.OwnGroup;

    public GameType GameType { get; private set; }

    /// <summary>The blocks in play; null when the level could not be built.</summary>
    public BlockTable? Table { get; private set; }

    /// <summary>The attempt is won or lost.</summary>
    public bool IsOver { get; private set => SetLock(ref field, value); }

    /// <summary>Whether the board takes taps.</summary>
    public bool IsReady => !IsOver && !IsBusy;

    private static GameModule Game => Client.Ins.Game;

    /// <summary>The blocks are coming in or being shuffled.</summary>
    private bool IsBusy { get; set => SetLock(ref field, value); }

    public static void Show(GameType gameType) => ModMenu.Ins.Cover<GameBoard>(gameType);

    /// <summary>The gold blocks collected in this attempt.</summary>
    public int GetGoldBlockNum() => Table?.Puzzle.Gold.CollectedNum ?? 0;

    public bool isGotGoldBlock() => GetGoldBlockNum() > 0;

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        Utility.Ads_ShowBanner();
        // Set before OnNewGame runs, because the choice of level row depends on it. The first
        // argument must be a GameType, or the cast throws.
        GameType = (GameType)args[0]!;
        GameModule.EventOnNewGame.Listen(this, OnNewGame);
        GameModule.EventOnWinGame.Listen(this, OnGameWin);
        OnNewGame();
    }

    public override void OnUIResume(bool fromCover)
    {
        Utility.Ads_ShowBanner();
        // Whatever covered the board, such as the shop, may have changed the bag.
        _bottomBar.RefreshProps();
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        ResetLevel();
        Game.CurGameState = GameState.NotPlay;
        // A refused level has already set this to null, and another session may have taken its
        // place; only this board's own is cleared.
        if (Game.Level == _session)
            Game.Level = null;
    }

    /// <summary>The back key never leaves a level by itself: the settings hold the ways out, with their costs.</summary>
    public void OnBack()
    {
        // The key doesn't pass through the mask as a tap does, so it needs a check of its own.
        if (IsReady)
            OnClickSet();
    }

    protected override Node Build() => new Node
    {
        new BackgroundCtrl().As(out _background),
        new BottomBar(
            new PropButton(ItemType.Separate, Glyphs.Separate, T(BoardTexts.Separate), OnClickPropSeparate),
            new PropButton(ItemType.Revoke, Glyphs.Revoke, T(BoardTexts.Revoke), OnClickPropRevoke),
            new PropButton(ItemType.Refresh, Glyphs.Refresh, T(BoardTexts.Refresh), OnClickPropRefresh)).As(out _bottomBar),
        new Node().As(out _tableHolder),
        new TopBar(OnClickSet).As(out _topBar),
        new Node("Mask").Stretched().Blocking().As(out _mask),
    }.Stretched();

    /// <summary>Whether the settings button, the title and the counters show; the store's bar takes their place.</summary>
    internal void ShowTopRow(bool shown) => _topBar.Alpha = shown ? 1 : 0;

    private static void OnClickSet() => GameOptionDialog.Show(true);

    private void OnNewGame()
    {
        // One session spans both parts. PayPart calls InitLevel directly, so neither the session
        // nor the count of losses starts over at the second part.
        Game.Level = _session = new LevelSession();
        _totalFailTimes = 0;
        InitLevel(ChapterType.Part1);
        RefreshUI();
    }

    private void RefreshUI()
    {
        var hasChapters = GameType == GameType.Normal && Game.CurrentLevel >= FirstLevelWithChapters;
        // PayLevel hides the bar when a level is won, so a new game has to bring it back.
        _topBar.Active = true;
        // Daily puzzles and levels below 6 give 0; from level 6 on it is the number of parts, 1 or
        // 2.
        _topBar.ResetChapter(!hasChapters ? 0 : Game.IsCurLevelHasPart(ChapterType.Part2) ? 2 : 1);
        _topBar.ShowsRules = GameType == GameType.Normal && Game.CurrentLevel == 1;
        _bottomBar.RefreshProps();
        if (GameType == GameType.Daily)
            _background.ShowDaily();
        else
            _background.initView();
    }

    /// <summary>
    /// Raises the mask before a row is looked for. A level that is laid out lowers it in BeginPlay;
    /// a refused one keeps it up, since IsOver is then true.
    /// </summary>
    private void InitLevel(ChapterType chapter)
    {
        ResetLevel();
        (_curChapter, IsOver, IsBusy) = (chapter, false, true);
        var level = Game.CurrentLevelData = GameType == GameType.Daily ? ChooseDaily() : ChooseLevel();
        var tableName = GameType == GameType.Daily ? "LevelDaily" : "Level";
        if (level is null)
            Refuse($"There is no level row for {_topBar.Title}.");
        else if (LevelCheck.FindFault(level, Game.Journeys.GetUnlockBlockNum()) is { } fault)
            Refuse($"Row {level.ID} of the table \"{tableName}\" is unplayable: {fault}.");
        else
            LayOut(level);
    }

    private LevelData? ChooseDaily()
    {
        var date = Game.Daily.CurGameDailyDate;
        var level = Game.Levels.GetDailyToPlay(date);
        _topBar.Title = DateTexts.MonthAndDay(date);
        // A missing row shows 0 seconds and is then refused. The clock is only set here; it starts
        // when the blocks are in.
        _topBar.RefreshCountDownTime(_countdown.SecondsLeft = level?.CountDownTime ?? 0);
        return level;
    }

    private LevelData? ChooseLevel()
    {
        // Reported for the first part only, so that a level of two parts counts as one start.
        if (_curChapter == ChapterType.Part1)
            StatEvent.Level_Start.Trigger("id", Game.CurrentLevel);
        _topBar.Title = T(LString.UI_BTN_LEVEL_TEXT, Game.CurrentLevel);
        return Game.Levels.GetLevelToPlay(Game.CurrentLevel, _curChapter);
    }

    private void LayOut(LevelData level)
    {
        Game.CurGameState = GameState.Playing;
        var isNextChapter = _curChapter != ChapterType.Part1;
        var puzzle = new Puzzle(level, IconDealer.Choose(level.IconTypeNum, Game));
        // Gold is dealt before the table is built, because each BlockItem draws the gold of its
        // record as it is constructed.
        if (GoldBlocks.IsAppearGoldBlock(Game.CurrentLevel, isNextChapter))
            puzzle.Gold.InitGoldBlock([.. puzzle.Standing]);
        _topBar.Gold.Show(puzzle.Gold);

        Table = _tableHolder.Add(new BlockTable(puzzle, level.Scale));
        Table.Tapped += CheckEnding;
        Table.Landed += ShowEnding;
        Table.GoldCollected += _topBar.Gold.FlyIn;
        if (isNextChapter)
        {
            Table.SlideIn(BeginPlay);
            _topBar.PlayChapterChangeAnim();
        }
        else
        {
            _bottomBar.OpeningAnim();
            Table.DropIn(BeginPlay);
        }
    }

    // No level is being played, so neither leaving nor quitting costs a life.
    private void Refuse(string error)
    {
        Log.Error(error);
        (Game.CurGameState, IsOver, Game.Level) = (GameState.NotPlay, true, null);
        // The title was set while the row was being chosen, even if none was found, so it can name
        // the level here.
        BrokenLevelDialog.Show(_topBar.Title);
    }

    private void BeginPlay()
    {
        IsBusy = false;
        // The win event can end a puzzle while its blocks are still dropping in; without the check
        // on IsOver, the clock would start on a finished one.
        if (GameType == GameType.Daily && !IsOver)
            _countdown.StartCountDown();
    }

    /// <summary>
    /// Runs before each part is built and when the board closes. With no table, as after a refusal,
    /// only the clock and the pending endings are cleared.
    /// </summary>
    private void ResetLevel()
    {
        _countdown.Stop();
        (_endingToShow, _winToShow) = (null, null);
        if (Table is null)
            return;

        // The table lasts until the end of the frame, in which it must decide and show nothing more.
        Table.Tapped -= CheckEnding;
        Table.Landed -= ShowEnding;
        // ShowWin waits on a delay of the table, which is a tween too, so this keeps a queued win
        // from reaching the next level.
        Table.KillTweens();
        Table.Destroy();
        // From here on GetGoldBlockNum gives 0, which is why PayPart reads the count before it
        // calls InitLevel.
        Table = null;
    }

    /// <summary>
    /// Both flags are set through here, so that the mask follows either. The value is stored first
    /// because IsReady reads it: when IsBusy turns false, the mask lifts if IsOver is false and
    /// stays if it is true.
    /// </summary>
    private void SetLock(ref bool store, bool value)
    {
        store = value;
        _mask.Active = !IsReady;
    }
}
