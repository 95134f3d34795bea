/*
 * Runs the booth in a cycle: Reset deals a table, OnSuccess hides it when the deal is cleared,
 * Reveal shows the prize on the stage, and FlyToLadder carries it to its tile and returns to
 * Reset. When all prizes are collected, Reset shows a farewell instead of a deal. OnUpdate watches
 * for the current prize changing from outside; _reveal and _isCollecting tell it which part of the
 * cycle is under way.
 */
using Pelunor.Game.Modules.LuckyPrize;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Screens.Store.Lucky;

/// <summary>The lucky prize: a fair booth where each cleared deal wins the next prize of a ladder.</summary>
public sealed class LuckyPrizeDialog : UIBehaviour, IClickHandler, IBackHandler
{
    private const float BoothY = 500;
    private const float TableY = -410;
    private const float CloseY = 860;
    private const float RevealDelay = 0.5f;
    private const float LadderSeconds = 0.5f;

    private readonly PrizeLadder _ladder = new();
    private readonly LuckyPrizeTable _table = new();
    private readonly Picture _stage = new(LuckyArt.Stage);
    private readonly BundleContents _boxTip = new();
    private Picture _booth = null!;
    private Picture _farewell = null!;
    private Label _speech = null!;
    private Chip _clock = null!;
    private Button _btnClose = null!;
    /// <summary>
    /// Set while a prize waits on the stage, and null again as soon as it flies off.
    /// </summary>
    private PrizeReveal? _reveal;
    /// <summary>
    /// While true, OnUpdate leaves the ladder alone. Only Reset clears it, so a collection has to
    /// end there.
    /// </summary>
    private bool _isCollecting;

    private static LuckyPrizeModule Prizes => Client.Ins.LuckyPrize;

    public static void Show() => ModMenu.Ins.OverlayDialog<LuckyPrizeDialog>();

    public override void OnUIShow(object?[] args)
    {
        // Build places the booth 1100 higher. It overshoots to 460, swings to 540 and 480 and
        // settles at 500 after 0.6 seconds, together with the close button.
        _booth.MoveYTo(BoothY - 40, 0.15f).Then().MoveYTo(BoothY + 40, 0.15f)
            .Then().MoveYTo(BoothY - 20, 0.15f).Then().MoveYTo(BoothY, 0.15f);
        _btnClose.MoveYTo(CloseY, 0.6f);
        Reset();
    }

    public void Close()
    {
        // Listeners to the event hear of it after the dialog has been told to close.
        CloseNow();
        LuckyPrizeModule.OnEventLuckyPrizeDialogClosed.Trigger();
    }

    public void OnBack() => Close();

    public void OnPointerClick(PointerEvent e) => _boxTip.Active = false;

    protected override Node Build()
    {
        _booth = new Picture(LuckyArt.Booth).At(0, BoothY + 1100).With(
            new Plaque(Theme.Teal, T(LString.UI_LUCKYPRIZE_TXT_1), 640).At(0, 350),
            new Label("", Theme.Body(40)).Sized(470, 150).At(180, 96).As(out _speech),
            new Chip("", 340, dark: true, icon: Icons.Clock).At(190, -42).As(out _clock),
            _ladder.At(0, -254));
        _booth.AddComponent(new EverySecond(() => _clock.Label.Text = Countdown.InDays(Prizes.RemainTime)));
        return new Node
        {
            _booth,
            new Node { _stage.With(new Picture(LuckyArt.Clover).As(out _farewell)), _table }.At(0, TableY),
            _boxTip.At(0, 10).Hidden().With(new AutoHide()),
            Button.Close(Close).At(460, CloseY + 580).As(out _btnClose),
        }.Stretched().Blocking();
    }

    protected override void OnCreate()
    {
        LuckyPrizeModule.OnLuckyPrizeSuccess.Listen(this, OnSuccess);
        LuckyPrizeModule.OnSlotFieldGridsChanged.Listen(this, () => _boxTip.Active = false);
        LuckyPrizeModule.OnClickBoxPrize.Listen(this, () => _boxTip.Active = true);
    }

    // A new event, or a payment that arrives late, moves the ladder under the player. A deal just won then wins the new prize.
    protected override void OnUpdate()
    {
        // During a flight the ladder is meant to lag behind the current prize, since FlyToLadder
        // moves it at the end.
        if (_isCollecting || Client.Ins.IAP.IsBuying || _ladder.Current == Prizes.GetCurPrize())
            return;
        _ladder.SetPrizesPos(LadderSeconds);
        // A prize on show is replaced by the new one, and a farewell gives way to a deal. A game
        // in progress goes on untouched.
        if (_reveal != null)
            Reveal();
        else if (_farewell.Active)
            Reset();
    }

    private void Reset()
    {
        var isOver = Prizes.IsGetAllRewards;
        _isCollecting = false;
        _stage.Active = _farewell.Active = isOver;
        _table.Active = !isOver;
        _speech.Text = T(isOver ? LuckyTexts.AllCollected : LString.UI_LUCKYPRIZE_TXT_2);
        if (!isOver)
            _table.Deal();
    }

    /// <summary>
    /// Tapped blocks leave Match.Blocks, so a cleared deal has none, whereas a fresh one on the
    /// table still does.
    /// </summary>
    private void OnSuccess()
    {
        // The win is announced a moment late, so it may be that of a screen that has been closed since.
        if (Prizes.Match.Blocks.Count > 0)
            return;
        AudioManager.Play(AudioManager.BoxOpen);
        (_table.Active, _stage.Active) = (false, true);
        // Reveal asks for the current prize only when the delay is over, so a change in that half
        // second is respected.
        Delay(RevealDelay, Reveal);
    }

    private void Reveal()
    {
        // A prize already on the stage goes first, or the two would overlap.
        _reveal?.Destroy();
        _boxTip.Active = false;
        _reveal = _stage.Add(new PrizeReveal(Prizes.GetCurPrize(), FlyToLadder));
    }

    private void FlyToLadder(PrizeReveal reveal)
    {
        (_isCollecting, _reveal, _boxTip.Active) = (true, null, false);
        // Looked up by the prize that was shown, whatever the current one is by now.
        var tile = _ladder[reveal.Type];
        reveal.FlyTo(tile).OnComplete(() =>
        {
            reveal.Destroy();
            tile.Refresh();
            AudioManager.Play(AudioManager.GetCrustal);
            tile.CurIcon.ScaleTo(1.2f, 0.3f).Then().ScaleTo(1, 0.1f).OnComplete(() =>
            {
                _ladder.SetPrizesPos(LadderSeconds);
                // Waits as long as the ladder takes to move, so the next deal begins once it
                // stands still.
                Delay(LadderSeconds, Reset);
            });
        });
    }
}
