using Pelunor.Engine.Assets;
using Pelunor.Framework.Json;
using Pelunor.Framework.Resources;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Platform.Purchases;

/// <summary>The product table, and the one road on which products are bought and their goods granted.</summary>
public sealed class IAPModule : BaseModule
{
    /// <summary>The configuration member that maps store ids to the store's price texts.</summary>
    public const string PricesKey = "IAPPrice";

    private const string OfflineListAsset = "OfflineIAP";

    /// <summary>Goods that the service handed out while the client was restarting.</summary>
    private static readonly Queue<JArray> Ungranted = [];

    private readonly OrderedDictionary<int, IAPProduct> _products = [];
    private readonly List<Action> _afterPurchase = [];

    static IAPModule() => Runtime.OnReset(Ungranted.Clear);

    public IReadOnlyDictionary<int, IAPProduct> Products => _products;

    /// <summary>Whether a purchase or a restore is under way. Another one is not started meanwhile.</summary>
    public bool IsBuying { get; private set; }

    public void Init(JsonLiteDB db, JObject save, Action cb)
    {
        Client.Ins.Native.RegisterEvent(Defines.IAPUpdateEvent, OnPrices);
        Client.Ins.Native.RegisterEvent(Defines.IAPResultEvent, _ => QueryResults(GrantUnasked));
        cb();
    }

    public void Ready()
    {
        // The client saves only once every module is ready.
        Runtime.Post(() =>
        {
            while (Client.IsInited && Ungranted.TryDequeue(out var goods))
                GrantUnasked(goods);
        });
        QueryResults(GrantUnasked);

        var native = Client.Ins.Native;
        UpdateProducts(() =>
        {
            var kinds = new JObject();
            foreach (var product in _products.Values)
                kinds[product.StoreID] = (int)product.Type;
            native.UpdatePrice(kinds);
        });
    }

    /// <summary>Every product, in display order.</summary>
    public List<IAPProduct> GetProductList() => [.. _products.Values.OrderBy(product => product.OrderIndex)];

    /// <summary>The products of one kind, in their order within it.</summary>
    public List<IAPProduct> GetProducts(ProductType kind) =>
        [.. GetProductList().Where(product => product.Kind == kind).OrderBy(product => product.Index)];

    /// <summary>Builds the product table anew. A list that fails to load leaves the one before, so the store stays open.</summary>
    public void UpdateProducts(Action? cb) => QuenraPayOrder.GetOrderList(
        orders =>
        {
            if (orders == null)
            {
                Log.Warning("The product list could not be read again; the one read before stays.");
            }
            else
            {
                _products.Clear();
                foreach (var order in orders)
                    _products[order.ID] = new IAPProduct(order);
            }

            cb?.Invoke();
        },
        Servers.Current.OnlineProducts ? "" : UResources.Load<TextAsset>(OfflineListAsset)?.Text ?? "");

    /// <summary>
    /// Buys a product and grants what was paid for, whether or not the screen that asked is still open.
    /// <paramref name="onDone"/> only shows the outcome: it gets the goods, already granted and saved, or null on failure.
    /// </summary>
    /// <returns>False when another purchase is under way; nothing happens then.</returns>
    public bool Buy(IAPProduct product, Action<JArray?>? onDone) =>
        Begin(onDone, finish => product.Consumable(finish, isOnline: false, onPaid: Grant));

    /// <summary>Grants a product that was bought before, in the same way as <see cref="Buy"/>.</summary>
    public bool Restore(IAPProduct product, Action<JArray?>? onDone) => Begin(onDone, finish => product.Restore(goods =>
    {
        UpdateResults(goods);
        finish(goods);
    }));

    /// <summary>Runs an action once nothing is being bought: at once, or when the purchase under way has shown its outcome.</summary>
    public void AfterPurchase(Action action)
    {
        if (IsBuying)
            _afterPurchase.Add(action);
        else
            action();
    }

    public void QueryResults(Action<JArray?> callback) => QuenraPayOrder.GetPayResult(callback);

    /// <summary>Grants goods, saves and starts the cloud upload. Goods from <see cref="Buy"/> have been here already.</summary>
    public void UpdateResults(JArray? result)
    {
        if (result is not { Count: > 0 })
            return;

        PaidGoods.Grant(result);
        Client.Ins.Player.AutoCloudSave();
    }

    private static void Grant(JArray goods)
    {
        if (Client.IsInited)
            Client.Ins.IAP.UpdateResults(goods);
        else
            Ungranted.Enqueue(goods);
    }

    /// <summary>No screen plays a fly-in for goods that come by themselves, so the counters are told here.</summary>
    private static void GrantUnasked(JArray? goods)
    {
        if (goods is not { Count: > 0 })
            return;

        Grant(goods);
        GameModule.EventOnRefreshCoin.Trigger();
    }

    private static void OnPrices(JObject? prices)
    {
        if (prices == null)
            return;

        var config = Client.Ins.Config;
        var merged = config[PricesKey].Copy().OptObject().Merge(prices);
        config.UpdateNativeConfig(new JObject { [PricesKey] = merged });
    }

    private bool Begin(Action<JArray?>? onDone, Action<Action<JArray?>> purchase)
    {
        if (IsBuying)
            return false;

        IsBuying = true;
        purchase(goods =>
        {
            IsBuying = false;
            onDone?.Invoke(goods is { Count: > 0 } ? goods : null);
            List<Action> waiting = [.. _afterPurchase];
            _afterPurchase.Clear();
            waiting.ForEach(action => action());
        });
        return true;
    }
}
