using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Platform.Purchases;

namespace Pelunor.Game.Screens.Store;

/// <summary>Shows a product's price and buys it. It waits while the purchase is under way, and reports one that fails.</summary>
public sealed class BuyButton : Button
{
    private const float SpinnerShare = 0.7f;

    private readonly Action<JArray>? _onBought;
    private readonly Spinner _spinner;

    /// <param name="onBought">Shows the goods, which are granted and saved already. Skipped once the button is gone.</param>
    public BuyButton(IAPProduct? product, Action<JArray>? onBought)
        : base(Theme.Green, "")
    {
        (Name, _onBought) = ("Buy", onBought);
        _spinner = Add(new Spinner().Hidden());
        Product = product;
        Clicked += Buy;
    }

    /// <summary>Sells the first product of a kind.</summary>
    public BuyButton(ProductType kind, Action<JArray>? onBought)
        : this(Client.Ins.IAP.GetProductList().Find(product => product.Kind == kind), onBought)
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

    /// <summary>What a click does when there is no product.</summary>
    public Action OnMissing { get; init; } = () => CommonTip.Show(T(LString.UI_CONSUME_FAIL));

    public bool IsWaiting => _spinner.Active;

    private void Buy()
    {
        var store = Client.Ins.IAP;
        if (store.IsBuying)
            return;

        ClickStat?.Trigger();
        if (Product is not { } product)
        {
            OnMissing();
            return;
        }

        // The offer may change while the player pays, as when a sale ends.
        var finishStat = FinishStat;
        SetWaiting(true);
        if (Restores)
            store.Restore(product, goods => Finish(goods, finishStat));
        else
            store.Buy(product, goods => Finish(goods, finishStat));
    }

    private void Finish(JArray? goods, StatEvent? stat)
    {
        if (!Client.IsInited)
            return;

        SetWaiting(false);
        if (goods is null)
        {
            PurchaseFailedDialog.Show();
            return;
        }

        stat?.Trigger();
        if (IsDestroyed)
            GameModule.EventOnRefreshCoin.Trigger();
        else
            _onBought?.Invoke(goods);
    }

    private void SetWaiting(bool waiting)
    {
        _spinner.Sized(Height * SpinnerShare).Active = waiting;
        Refresh();
    }

    private void Refresh() => Text = IsWaiting ? "" : Caption ?? Product?.LocalPrice ?? T(StoreTexts.Buy);
}
