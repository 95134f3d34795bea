/*
 * Pays for a won level and then plays back what was paid. Pay must run first, once the current
 * level has moved on: it changes the progress in one save and returns a LevelWin with the box bars
 * before and after. Show hands that record to OnUIShowArgs, which fills the bars with the old
 * values and starts RefreshRewardUI. That routine reveals the rewards, opens each earned box in
 * turn and shows the buttons last. Continue starts a new game, while Home leaves for the home
 * page.
 */
using System.Collections;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Streak;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Screens.Store.Streak;

namespace Pelunor.Game.Screens.Level;

/// <summary>Celebrates a won level. Its rewards, boxes and streak step were paid and saved before it opens.</summary>
public sealed class GameWinBoard : WinScreen, IShownWith<LevelWin>
{
    private const int WinCrystals = 1;
    private const int FirstVideoLevel = 6;
    private const int HomePageIndex = 1;
    private const float BoxPauseSeconds = 0.5f;

    private readonly List<RewardBoxType> _boxTypes = [];
    private BoxBar _levelBar = null!;
    private BoxBar _journeyBar = null!;
    /// <summary>
    /// Stays null when the won level is below RoadRichesModule.UNLOCKLEVEL; the layout and the end
    /// of RefreshRewardUI both branch on that.
    /// </summary>
    private RoadRichesItem? _streak;
    private FlashButton _btnContinue = null!;
    private Button _btnHome = null!;
    private LevelWin _win = null!;

    protected override Button BtnHome => _btnHome;

    protected override string Scene => "Normal";

    private static GameModule Progress => Client.Ins.Game;

    /// <summary>The board has already moved the current level on.</summary>
    private static int WonLevel => Progress.CurrentLevel - 1;

    /// <summary>Every second win leads home, where the crystals are spent.</summary>
    private static bool OffersContinue => WonLevel % 2 == 1;

    public static void Show(LevelWin win) => ModMenu.Ins.Overlay<GameWinBoard>(win);

    /// <summary>
    /// Pays what the board shows of a level that the current level has moved on from, in one save: the gold, the crystal,
    /// the honey pots, a step of each box and of the streak.
    /// </summary>
    public static LevelWin Pay(int honeyPotNum)
    {
        LevelWin win = null!;
        // The record is made inside the callback, so SaveTogether has to run it before it returns.
        Client.Ins.SaveTogether(() =>
        {
            PayWin(WinCrystals);
            var (pass, boxes) = (Client.Ins.OrvPass, Progress.Boxes);
            // Taken before the boxes advance and the pots are added, because the board first shows
            // the state before the win. The streak advances here too, but only from its unlock
            // level on, as && skips the call below it.
            win = new LevelWin(
                honeyPotNum,
                pass.CanGetHoneyPot(),
                (boxes.LevelBoxProgress, boxes.LevelBoxTarget),
                (boxes.JourneyBoxProgress, boxes.JourneyBoxTarget))
            {
                HasJourney = !Progress.Journeys.IsAllJourneyComplete(),
                EarnedStreakBox = WonLevel >= RoadRichesModule.UNLOCKLEVEL && Client.Ins.RoadRiches.Advance(),
            };
            if (win.HasPots)
            {
                pass.AddHoneyPot(honeyPotNum);
                Progress.AddReward(ItemType.HoneyPot, honeyPotNum);
            }

            // Only a box that this step has filled is listed. Level comes before journey, and the
            // board opens them in that order.
            if (boxes.AdvanceLevelBox())
                win.Boxes.Add(RewardBoxType.level);
            if (boxes.AdvanceJourneyBox())
                win.Boxes.Add(RewardBoxType.journey);
            (win.LevelBoxAfter, win.JourneyBoxAfter) =
                ((boxes.LevelBoxProgress, boxes.LevelBoxTarget), (boxes.JourneyBoxProgress, boxes.JourneyBoxTarget));
        });
        return win;
    }

    public void OnUIShowArgs(LevelWin win)
    {
        // Kept because RefreshRewardUI and OnBtnContinue read it long after this call.
        _win = win;
        ShowWin(WinCrystals);
        if (win.HasPots)
            Rewards.Add(new RewardIcon(ItemType.HoneyPot, win.HoneyPots));
        _levelBar.Set(win.LevelBox.Progress, win.LevelBox.Target);
        _journeyBar.Set(win.JourneyBox.Progress, win.JourneyBox.Target);
        _journeyBar.Active = win.HasJourney;
        _boxTypes.AddRange(win.Boxes);
        _streak?.EarnedBox = win.EarnedStreakBox;
        // Started last, since the routine relies on the bars, the box list and the streak item
        // being set.
        StartRoutine(RefreshRewardUI());
    }

    public void OnBtnContinue() => Leave(_btnContinue, () =>
    {
        CloseNow();
        GameModule.EventOnNewGame.Trigger();
        GameModule.EventOnRefreshCoin.Trigger();
        if (Client.Ins.OrvPass.CurOrvPassState > 0)
        {
            Client.Ins.OrvPass.CurHoneyPotCount += _win.HoneyPots;
            OrvPassModule.EventOnRefreshOrvPassUI.Trigger();
        }

        // Only the golden blocks still have to fly in when the player comes home.
        var goldBlocks = Progress.RewardList.GetValueOrDefault(ItemType.GoldBlock);
        // The golden blocks are counted before this line, as the emptied list would give 0.
        Progress.RewardList.Clear();
        Progress.AddReward(ItemType.GoldBlock, goldBlocks);
    });

    protected override Node Build()
    {
        var results = new Column(spacing: 34)
        {
            Rewards,
            new BoxBar(T(LString.GameWinBoard_levelBoxProgress_Text_1), Theme.Amber, LevelArt.LevelBox).As(out _levelBar),
            new BoxBar(T(LString.GameWinBoard_journeyBoxProgress_Text_2), Theme.Teal, LevelArt.JourneyBox).As(out _journeyBar),
        };
        if (WonLevel >= RoadRichesModule.UNLOCKLEVEL)
        {
            _streak = new RoadRichesItem().Hidden();
            // The wrapper has the size of the hidden item, so the column keeps room for it until
            // it appears.
            results.Add(new Node { _streak }.Sized(_streak.Width, _streak.Height));
        }

        var content = new Node { results.At(0, -190), Buttons().At(0, _streak is null ? -630 : -680) };
        return Scenery(Celebration.Backdrop(Theme.Teal, 0.9f), LevelArt.WinBee, _streak is null ? 350 : 410, content);
    }

    protected override void OnArrivedHome() => GameModule.EventSetPage.Trigger(HomePageIndex);

    protected override void ReportVideoFinished()
    {
        ReportAnyVideo(StatEvent.Ad_Reward_Any_Finish);
        StatEvent.Ad_Reward_TriCoin_Finish.Trigger("scenes", Scene);
    }

    private Node Buttons()
    {
        // Both buttons are made whichever one leads, because BtnHome and RefreshBtnState use
        // _btnHome in either case.
        _btnContinue = new FlashButton(T(LString.GameWinBoard_BtnContinue_txt), OnBtnContinue).Named("Continue");
        _btnHome = new Button(Theme.Green, T(LString.GameGiveUpDialog_panel_BtnHome_txt), OnBackHome);
        _btnHome.WithIcon(Glyphs.Home).Named("Home").Hidden();
        var below = new Row(spacing: 30).At(0, -166);
        // After level 7, Continue takes the main place and a smaller Home stands beside the video
        // button. After level 8, Home takes the main place and the video button stands alone
        // below.
        if (OffersContinue)
            below.Add(_btnHome.Sized(380, 112)).Tone = Theme.Teal;
        below.Add(VideoButton(LString.GameWinBoard_Button_Text).Sized(430, 112));
        return new Node { below, OffersContinue ? _btnContinue : _btnHome };
    }

    private IEnumerator RefreshRewardUI()
    {
        yield return RevealRewards();
        yield return _levelBar.FadeIn();
        yield return _journeyBar.FadeIn();
        yield return _levelBar.AddWin();
        // With all journeys complete the bar is inactive and has no step to show.
        if (_journeyBar.Active)
            yield return _journeyBar.AddWin();

        foreach (var box in _boxTypes)
        {
            yield return Wait.Seconds(BoxPauseSeconds);
            GameRewardView.Show([box], null);
            // The reward view covers this board, so the wait ends when the player has closed it. A
            // null OwnGroup does not match the pattern and keeps the routine waiting. Without this
            // the next box would open over the last one.
            yield return Wait.Until(() => OwnGroup is { IsOnTop: true });
            // Pay lists only level and journey boxes, so the else branch means journey. The bar is
            // set while the board is visible again, from the values saved after the win.
            if (box == RewardBoxType.level)
                _levelBar.Set(_win.LevelBoxAfter.Progress, _win.LevelBoxAfter.Target);
            else
                _journeyBar.Set(_win.JourneyBoxAfter.Progress, _win.JourneyBoxAfter.Target);
        }

        // With a streak item the buttons wait for it: RefreshBtnState is passed on as its
        // callback.
        if (_streak is null)
            RefreshBtnState();
        else
            _streak.Set(RefreshBtnState);
    }

    private void RefreshBtnState()
    {
        var offersVideo = WonLevel >= FirstVideoLevel && IsVideoAllowed;
        if (OffersContinue)
        {
            // The other buttons come through the callback of the flash, so that Continue is seen
            // first. After an even level there is no Continue, and they grow at once.
            _btnContinue.Flash(pulseAfter: 0.35f, pulseBack: 0.1f, ShowTheRest);
            return;
        }

        if (offersVideo)
            Client.Ins.Player.RewardVideoTimes++;
        ShowTheRest();

        void ShowTheRest()
        {
            _btnHome.Grow(ButtonSeconds);
            // Level 5 brings no video button; level 6 is the first that can, if videos are
            // allowed.
            if (offersVideo)
                BtnVideo.Grow(ButtonSeconds).SetEase(Ease.OutBounce);
        }
    }
}
