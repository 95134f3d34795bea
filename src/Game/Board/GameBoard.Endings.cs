using Pelunor.Game.Modules.Levels;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Screens.Level;

namespace Pelunor.Game.Board;

// An attempt ends once: whichever of the deciding tap, the countdown and a way out comes first decides it, in the level's
// session. A tap decides at once; the flight of its block, the clearing and the wait only show what it decided.
public sealed partial class GameBoard
{
    private const float WinWaitSeconds = 0.4f;
    private const int ContinueSeconds = 50;

    /// <summary>Losses since the level was last started afresh. A daily puzzle's price of going on rises with them.</summary>
    private int _totalFailTimes;

    /// <summary>Shows the end that a tap decided, once its block has landed.</summary>
    private Action? _endingToShow;

    /// <summary>Shows the won level that the deciding tap has paid and saved.</summary>
    private Action? _winToShow;

    /// <summary>The doors are closing on a level that the player has already left, and paid for.</summary>
    private static bool IsLeaving => ModMenu.Ins.Groups.Any(group => group.Get<ChangePageView>() != null);

    /// <summary>Takes a lost attempt up again, once the player has paid for that.</summary>
    public void OnContinueGame(bool isNoneSpaceLeft)
    {
        if (Table is null || !_session.TryGoOn())
            return;

        IsOver = false;
        _bottomBar.OpeningAnimOnlyProp();
        if (isNoneSpaceLeft)
            Table.UsePropSeparate();
        else
            _topBar.RefreshCountDownTime(_countdown.SecondsLeft += ContinueSeconds);
        if (GameType == GameType.Daily)
            _countdown.StartCountDown();
        else
            Game.CurLevelFailTimes--;
    }

    protected override void OnUpdate()
    {
        if (!_countdown.Tick())
            return;
        _topBar.RefreshCountDownTime(_countdown.SecondsLeft);
        if (_countdown.SecondsLeft <= 0 && TryLose())
            ShowLoss(isNonSpaceLeft: false);
    }

    private void CheckEnding()
    {
        var puzzle = Table!.Puzzle;
        if (puzzle.IsLost && TryLose())
            _endingToShow = () => ShowLoss(isNonSpaceLeft: true);
        else if (puzzle.IsWon && TryWin())
            _endingToShow = ShowWin;
    }

    private void ShowEnding()
    {
        if (_endingToShow is not { } show || !Table!.Puzzle.Collection.IsAllBlockFlyEnd)
            return;
        _endingToShow = null;
        show();
    }

    private bool TryEnd(bool isDecided)
    {
        if (!isDecided)
            return false;
        IsOver = true;
        _countdown.Stop();
        return true;
    }

    /// <summary>The win that the console declares is shown at once, whatever flies.</summary>
    private void OnGameWin()
    {
        if (TryWin())
            ShowWin();
    }

    private bool TryWin()
    {
        var isLastPart = GameType == GameType.Daily || !HasNextPart;
        if (!TryEnd(_session.TryWin(isLastPart, isLastPart ? PayWin : PayPart)))
            return false;
        Game.CurGameState = GameState.Win;
        return true;
    }

    /// <summary>Shows a won level as the session paid it, or pays the first part and builds the second.</summary>
    private void ShowWin() => Table!.Delay(WinWaitSeconds, _winToShow ?? _session.Pay);

    // One save, in the frame of the deciding tap, holds the win and all that it earns, so that whatever ends the program
    // neither pays it twice nor leaves it unpaid. The board only shows it.
    private void PayWin() => SaveAndUpload(() => _winToShow = GameType == GameType.Daily ? PayDaily() : PayLevel());

    private void PayPart() => SaveAndUpload(() =>
    {
        LevelResults.WinPart(GetGoldBlockNum());
        _session.BeginNextPart();
        InitLevel(ChapterType.Part2);
    });

    private static void SaveAndUpload(Action changes)
    {
        Client.Ins.SaveTogether(changes);
        Client.Ins.Player.AutoCloudSave();
    }

    private Action PayDaily()
    {
        LevelResults.WinDaily();
        GameDailyWinDialog.Pay();
        return () =>
        {
            AudioManager.Play(AudioManager.GameWin);
            CloseAbove();
            GameDailyWinDialog.Show();
        };
    }

    private Action PayLevel()
    {
        LevelResults.WinPart(GetGoldBlockNum());
        var win = GameWinBoard.Pay(LevelResults.WinLevel());
        return () =>
        {
            AudioManager.Play(AudioManager.GameWin);
            LevelResults.ShowAdBreak();
            CloseAbove();
            GameWinBoard.Show(win);
            _bottomBar.EndingAnim();
            _topBar.Active = false;
            Table!.HideBlocks();
        };
    }

    /// <summary>
    /// An ending opens on the board alone. A dialog left beneath it, as when the time ran out in the settings or they were
    /// opening in the frame of the last tap, would stand over the next level, and its way home would charge for a level that
    /// was never played. The doors of a way home that has begun are left to close.
    /// </summary>
    private void CloseAbove()
    {
        if (OwnGroup is { IsOnTop: false } && !IsLeaving)
            ModMenu.Ins.BackTo(OwnGroup, true);
    }

    private bool HasNextPart => _curChapter == ChapterType.Part1 && Game.IsCurLevelHasPart(ChapterType.Part2);

    private bool TryLose()
    {
        if (IsLeaving || !TryEnd(_session.TryLose()))
            return false;
        LevelResults.Lose(GameType);
        _totalFailTimes++;
        return true;
    }

    private void ShowLoss(bool isNonSpaceLeft)
    {
        if (_session.Outcome != LevelOutcome.Lost)
            return;

        Utility.Vibration(200, 5);
        AudioManager.Play(AudioManager.GameLose);
        CloseAbove();

        var lost = Table;
        Utility.ShowInter(finishCb: () =>
        {
            if (Table == lost && !IsDestroyed)
                GameLoseView.Show(isNonSpaceLeft, GameType, _totalFailTimes);
        });
        LevelResults.ReportAdBreak();
        _bottomBar.EndingAnimOnlyProp();
    }
}
