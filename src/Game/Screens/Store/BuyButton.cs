using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Platform.Purchases;

namespace Pelunor.Game.Screens.Store;

/// <summary>
/// Shows a product's price and buys it. It waits while the purchase is under way or its product is being read, reports
/// one that fails, and says so when a payment is still being confirmed: until it lands, the product is not sold again.
/// </summary>
public sealed class BuyButton : Button
{
    private const float SpinnerShare = 0.7f;

    private readonly Action<JArray>? _onBought;
    private readonly Func<IAPProduct?>? _pick;
    private readonly Spinner _spinner;
    private bool _isBuying;

    /// <summary>A press found no product and waits for the list that it asked for, to say so only if that lacks it too.</summary>
    private bool _isPressWaiting;

    /// <param name="onBought">Shows the goods, which are granted and saved already. Skipped once the button is gone.</param>
    public BuyButton(IAPProduct? product, Action<JArray>? onBought)
        : base(Theme.Green, "")
    {
        (Name, _onBought) = ("Buy", onBought);
        _spinner = Add(new Spinner().Hidden());
        Product = product;
        Clicked += Buy;
        Client.Ins.IAP.EnsureProducts();
        IAPModule.EventOnProductsChanged.Listen(this, OnProductsChanged);
        IAPModule.EventOnPaymentsAnswered.Listen(this, Refresh);
    }

    /// <summary>Sells the product that <paramref name="pick"/> finds, in the product list as it is now.</summary>
    public BuyButton(Func<IAPProduct?> pick, Action<JArray>? onBought)
        : this(pick(), onBought) => _pick = pick;

    /// <summary>Sells the first product of a kind.</summary>
    public BuyButton(ProductType kind, Action<JArray>? onBought)
        : this(() => Client.Ins.IAP.GetProductList().Find(product => product.Kind == kind), onBought)
    {
    }

    /// <summary>Null when the product list lacks it.</summary>
    public IAPProduct? Product
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>What the button says in place of the price.</summary>
    public string? Caption
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public StatEvent? ClickStat { get; set; }

    /// <summary>Raised when the goods arrive, even after the screen has closed.</summary>
    public StatEvent? FinishStat { get; set; }

    /// <summary>Asks for an earlier purchase back instead of making a new one.</summary>
    public bool Restores { get; init; }

    /// <summary>The offer that sells the paid track, when this is one.</summary>
    public PassOffer? Offer { get; init; }

    /// <summary>What a click does when there is no product.</summary>
    public Action OnMissing { get; init; } = () => CommonTip.Show(T(LString.UI_CONSUME_FAIL));

    public bool IsWaiting => _spinner.Active;

    private void Buy()
    {
        var store = Client.Ins.IAP;
        if (store.IsBuying || IsWaiting)
            return;

        ClickStat?.Trigger();
        if (Product is not { } product)
        {
            // A list that could not be read is asked for again; the press waits for it before it says that nothing is there.
            store.EnsureProducts();
            _isPressWaiting = store.IsReadingList;
            Refresh();
            if (!_isPressWaiting)
                OnMissing();
            return;
        }

        // The offer may change while the player pays, as when a sale ends.
        var finishStat = FinishStat;
        var isConfirming = false;
        SetBuying(true);
        if (Restores)
        {
            store.Restore(product, goods => Finish(goods, finishStat, isConfirming), miss =>
            {
                if (!Client.IsInited)
                    return;
                SetBuying(false);
                NothingToRestoreDialog.Show(miss.KeptAs);
            });
            return;
        }

        var isBuying = store.Buy(
            product,
            goods => Finish(goods, finishStat, isConfirming),
            () =>
            {
                isConfirming = true;
                if (Client.IsInited)
                    Confirming();
            },
            Offer);

        // The product is owed: the button says so already, and the dialog says that there is no need to pay again.
        if (!isBuying)
            Confirming();
    }

    private void Confirming()
    {
        SetBuying(false);
        PaymentConfirmingDialog.Show();
    }

    private void Finish(JArray? goods, StatEvent? stat, bool wasConfirming)
    {
        if (!Client.IsInited)
            return;

        SetBuying(false);
        if (goods is null)
        {
            PurchaseFailedDialog.Show();
            return;
        }

        stat?.Trigger();
        if (wasConfirming)
            PaymentConfirmingDialog.Landed(goods);
        if (IsDestroyed)
            GameModule.EventOnRefreshCoin.Trigger();
        else
            _onBought?.Invoke(goods);
    }

    private void OnProductsChanged()
    {
        if (_pick != null)
            Product = _pick();
        else
            Refresh();

        // A dialog that fills its product in hears of the list before or after this button, so it looks a frame later.
        if (_isPressWaiting)
        {
            _isPressWaiting = false;
            Runtime.Post(() =>
            {
                if (!IsDestroyed && Product == null && !Client.Ins.IAP.IsReadingList)
                    OnMissing();
            });
        }
    }

    private void SetBuying(bool buying)
    {
        _isBuying = buying;
        Refresh();
    }

    private void Refresh()
    {
        var store = Client.Ins.IAP;
        var isWaiting = _isBuying || (Product is null && store.IsReadingList);
        var isOwed = !Restores && Product is { } product && store.IsOwed(product);
        _spinner.Sized(Height * SpinnerShare).Active = isWaiting;
        Text = isWaiting ? "" : isOwed ? T(StoreTexts.Confirming) : Caption ?? Product?.LocalPrice ?? T(StoreTexts.Buy);
    }
}
