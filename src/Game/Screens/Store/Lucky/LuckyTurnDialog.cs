/*
 * Runs one visit to the lucky wheel, from the video to the collected prize. The stop button shows
 * a video whose callback is Spin; Spin stores the prize and turns the wheel, and Reveal puts up
 * the card when the wheel has stopped. _prize carries the state between these steps: once it is
 * set, no further spin can start and the dialog closes only through the card's button. Refresh
 * derives the buttons and the countdown from it and from the spin module, each second and on the
 * module's event.
 */
using Pelunor.Game.Modules.LuckyWheel;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Analytics;

namespace Pelunor.Game.Screens.Store.Lucky;

/// <summary>The lucky wheel: a video buys one spin, and taking the prize closes the dialog.</summary>
public sealed class LuckyTurnDialog : UIDialog
{
    private LuckyWheel _wheel = null!;
    private Chip _leftNum = null!;
    private Button _btnStop = null!;
    private Button _btnWait = null!;
    private Button _btnClose = null!;
    /// <summary>
    /// Null until a spin has begun. It is not cleared afterwards, which limits one showing of the
    /// dialog to one spin.
    /// </summary>
    private LuckyTurnItemData? _prize;
    private Node? _reward;

    private static LuckyTurnModule Spins => Client.Ins.LuckyTurn;

    public static void Show() => ModMenu.Ins.OverlayDialog<LuckyTurnDialog>();

    public void OnBtnStopClick()
    {
        if (_prize != null || !Spins.CanTurn())
            return;
        Report(StatEvent.Ad_Reward_Luckdraw_Click);
        Utility.Ads_ShowVideo(Spin);
    }

    /// <summary>The prize was credited when the spin began; this only lets it fly to its counter.</summary>
    public void OnBtnGetRewardClick()
    {
        // _prize is set when the wheel starts, but _reward only when the card appears, so both are
        // needed before anything can be collected.
        if (_prize is null || _reward is null)
            return;
        Client.Ins.Game.AddReward(_prize.itemType, _prize.count);
        GameModule.EventGetReward.Trigger(false);
        _reward.Active = false;
        Close();
    }

    public void OnCloseClick()
    {
        // Covers the Back key too, through OnBack. Closing during the spin would lose the card and
        // its collect button.
        if (_prize is null)
            Close();
    }

    public override void OnBack() => OnCloseClick();

    protected override Node Build() => new Node
    {
        new Panel(Theme.Wood.Flat(60) with { LineWidth = 6, Lip = 16 }).Sized(720, 330).At(0, -665)
            .With(new Panel(Theme.Card with { Radius = 42 }).Stretched(22)),
        new LuckyWheel().At(0, 110).As(out _wheel),
        new Picture(LuckyArt.Cat).At(-370, -350),
        new Plaque(Theme.Teal, T(LuckyTexts.WheelTitle), 640).At(0, 720),
        Button.Close(OnCloseClick).At(440, 720).As(out _btnClose),
        new Chip("", 540).At(0, -584).As(out _leftNum),
        new Button(Theme.Amber, T(LString.UI_LUCKYTURN_CLICKSTOP), OnBtnStopClick)
            .WithIcon(Icons.Video).Named("Spin").At(0, -708).As(out _btnStop),
        new Button(Theme.Stone, "") { Enabled = false }.WithIcon(Icons.Clock).Named("NextSpin").At(0, -708).As(out _btnWait),
    }.With(new EverySecond(Refresh));

    protected override void OnCreate() => GameModule.EventRefreshLuckTurn.Listen(this, Refresh);

    private static void Report(StatEvent stat) => stat.Trigger("scenes", "Luckdraw", "local", nameof(LuckyTurnDialog));

    private void Refresh()
    {
        _leftNum.Label.Text = T(LuckyTexts.SpinsLeft, $"{Spins.LeftNumToday}/{LuckyTurnModule.MAX_TURN_TIME}");
        // The two buttons share one position, so exactly one of them may be active. While a prize
        // is pending, the disabled waiting button takes the place.
        _btnStop.Active = _prize is null && Spins.CanTurn();
        _btnWait.Active = !_btnStop.Active;
        // A next turn that is already due can give a negative number of seconds, which is shown as
        // 0.
        _btnWait.Amount = SUtility.Kit_NumToTime(Math.Max(0, Spins.SecondsToNextTurn));
    }

    private void Spin()
    {
        // Checked again because time has passed since the click: the video has played in between.
        if (!Client.IsInited || !Spins.CanTurn())
            return;
        Report(StatEvent.Ad_Reward_Luckdraw_Finish);
        var sector = Spins.Spin();
        // The same index selects the prize here and the resting angle in LuckyWheel, so RewardArr
        // and SectorsAngles must keep the same order.
        var prize = _prize = LuckyTurnModule.RewardArr[sector];
        _btnClose.Enabled = false;
        Refresh();
        _wheel.StopAt(sector).OnComplete(() => Reveal(prize));
    }

    private void Reveal(LuckyTurnItemData prize)
    {
        var card = new DialogPanel(T(LuckyTexts.YouWon), null, width: 760, spacing: 12)
        {
            new Showcase(LuckyArt.Of(prize), 340),
            new Label($"x{prize.count}", Theme.Strong(84)),
            new Button(Theme.Green, T(LString.GameRewardView_BtnGet_Text), OnBtnGetRewardClick).Named("Collect").Sized(460, 136),
        };

        // The card leaves the top of the wheel in view, with the pointer on the prize.
        _reward = Panel.Add(card.At(0, -440).Scaled(0));
        card.ScaleTo(1.3f, 0.2f).SetEase(Ease.InQuad).Then().ScaleTo(1, 0.1f);
        AudioManager.Play(AudioManager.BoxOpen);
    }
}
