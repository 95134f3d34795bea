/*
 * Opens with a callback, draws the reserve's state, and redraws it whenever the reserve changes.
 * Build creates the buy button, OnUIShowArgs takes the first reading, and UpdateUI derives the
 * picture, text, bar and button from the reserve each time. A purchase ends in OnBought, which
 * works from the remembered amount because the reserve itself may read zero by then.
 */
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Rewards;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Platform.Purchases;
using Pelunor.Game.Screens.Home;

namespace Pelunor.Game.Screens.Store;

/// <summary>Shows how full the gold reserve is, and sells what it holds.</summary>
public sealed class GoldStoreDialog : UIDialog, UIQueueDialog, IShownWith<Action?>
{
    private const float BarWidth = 620;
    private const float FillSeconds = 0.9f;

    private readonly PiggyBank _pig = new();
    private readonly CounterPill _stored = new(Icons.Gold, width: 220);
    private readonly Bar _bar = new(Theme.Amber, BarWidth, 52);
    private readonly Paragraph _introduction = new("", 40);
    /// <summary>
    /// Assigned by Build, which has to run before UpdateUI touches it.
    /// </summary>
    private BuyButton _buy = null!;

    /// <summary>What the reserve held when the dialog opened, and so what a purchase made here moves into the bag.</summary>
    private int _storeGoldNum;

    public Action? UIQueueCallBack { get; set; }

    public static void Show(Action? callback) => ModMenu.Ins.OverlayDialog<GoldStoreDialog>(callback);

    public void OnUIShowArgs(Action? callback)
    {
        UIQueueCallBack = callback;
        _storeGoldNum = Client.Ins.Game.Reserve.CurrentStoreGold;
        UpdateUI();
        GameModule.EventRefreshStoreBox.Listen(this, OnReserveChanged);
    }

    public override void OnUIClose()
    {
        // The callback is cleared before it is invoked, so it runs once even if it leads back
        // here.
        var done = UIQueueCallBack;
        UIQueueCallBack = null;
        done?.Invoke();
    }

    protected override Node Build() => new DialogPanel(T(LString.UI_GOLDSTORE_TITLE), Close)
    {
        new Node { new Picture(Showcase.Rays).Sized(560), _pig, _stored.At(-256, 200) }.Sized(DialogPanel.ContentWidth, 510),
        new Node { _bar.At(0, 28).With(Mark(GoldReserve.BuyableGold), Mark(GoldReserve.FullGold)) }.Sized(BarWidth, 120),
        _introduction,
        new BuyButton(ProductType.GoldReserve, _ => OnBought())
        {
            ClickStat = StatEvent.Gold_Reserve_Buy_Click,
            FinishStat = StatEvent.Gold_Reserve_Buy_Finish,
            OnMissing = PurchaseFailedDialog.Show,
        }.As(out _buy),
    };

    /// <summary>
    /// The cast matters: integer division would give 0 for anything short of full.
    /// </summary>
    private static float ShareOf(int gold) => (float)gold / GoldReserve.FullGold;

    /// <summary>
    /// Stands where the bar will be when it holds this much: the mark for a full reserve is at 620
    /// - 12 = 608 from the left end, one for half at 298.
    /// </summary>
    private static Node Mark(int gold) => new Node
    {
        new Picture(Icons.Gold).Sized(68),
        new Label($"{gold}", Theme.Strong(38)).At(0, -62),
    }.At(Anchor.Left, (BarWidth * ShareOf(gold)) - 12, 0);

    private void UpdateUI()
    {
        var reserve = Client.Ins.Game.Reserve;
        var (gold, state) = (reserve.CurrentStoreGold, reserve.GoldStoreState);
        (_stored.Active, _stored.Label.Text) = (state != GoldStoreState.Empty, $"{gold}");
        _pig.ShowBoxImage(state);
        // Selling is possible in these two states only; in the others the introduction falls back
        // to its first text.
        _buy.Enabled = state is GoldStoreState.FirstLevel or GoldStoreState.Full;
        _introduction.Text = T(state switch
        {
            GoldStoreState.Full => LString.UI_GOLDSTORE_INTRODUCTION_3,
            GoldStoreState.FirstLevel => LString.UI_GOLDSTORE_INTRODUCTION_2,
            _ => LString.UI_GOLDSTORE_INTRODUCTION_1,
        });
        // Stops a fill still running, so that two tweens don't both write the bar. The new one
        // starts from the value the bar has reached, and moves bar and pig together.
        _pig.KillTweens();
        _pig.TweenValue(_bar.Value, ShareOf(gold), FillSeconds, share => _pig.Fill(_bar.Value = share));
    }

    // A purchase empties the reserve before its gold flies in, and that must still be what was bought.
    private void OnReserveChanged()
    {
        if (Client.Ins.Game.Reserve.CurrentStoreGold > 0)
            _storeGoldNum = Client.Ins.Game.Reserve.CurrentStoreGold;
        UpdateUI();
    }

    /// <summary>
    /// Had the reserve held 3000, it may read 0 here, yet 3000 is what gets added.
    /// </summary>
    private void OnBought()
    {
        UpdateUI();
        Close();
        Client.Ins.Game.AddReward(ItemType.Gold, _storeGoldNum);
        GameModule.EventGetReward.Trigger(false);
    }
}
