using Pelunor.Engine.Assets;
using Pelunor.Framework.Json;
using Pelunor.Framework.Resources;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules;
using Pelunor.Game.Modules.Events;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Screens.Store;

namespace Pelunor.Game.Platform.Purchases;

/// <summary>The product table, and the one road on which products are bought and their goods granted.</summary>
public sealed class IAPModule : BaseModule
{
    /// <summary>The configuration member that maps store ids to the store's price texts.</summary>
    public const string PricesKey = "IAPPrice";

    /// <summary>Begins the log line of goods collected and credited, which is followed by the goods.</summary>
    public const string CreditedLine = "Paid goods credited: ";

    private const string OfflineListAsset = "OfflineIAP";
    private const string SaveKey = "IAP";
    private const string OwedKey = "Owed";

    /// <summary>Goods that the service handed out while the client was restarting.</summary>
    private static readonly Queue<JArray> Ungranted = [];

    private readonly OrderedDictionary<int, IAPProduct> _products = [];
    private readonly List<Action> _afterPayments = [];
    private readonly PaymentCollector _collector;
    private readonly List<OwedOrder> _owedBefore = [];
    private bool _isListRead;
    private int _purchases;

    static IAPModule() => Runtime.OnReset(Ungranted.Clear);

    public IAPModule()
    {
        _collector = new PaymentCollector(Grant, () => Client.Ins.OrvPass.Payments.Count > 0);

        // Handed out once, so on the disk before anything else runs; the wait comes once the answer is settled, so that
        // what the disk reports meanwhile can't run inside it.
        _collector.Answered += Client.AwaitCredits;
        _collector.Answered += RunAfterPayments;
        _collector.Answered += () => EventOnPaymentsAnswered.Trigger();
    }

    /// <summary>Raised when a product list has been read, so that offers shown meanwhile can fill in.</summary>
    public static ClientEvent EventOnProductsChanged { get; } = new();

    /// <summary>Raised after every answer about payments, which may settle one that was owed.</summary>
    public static ClientEvent EventOnPaymentsAnswered { get; } = new();

    public IReadOnlyDictionary<int, IAPProduct> Products => _products;

    /// <summary>Whether a purchase or a restore is under way. Another one is not started meanwhile.</summary>
    public bool IsBuying { get; private set; }

    /// <summary>Whether the product list is being read, so that an offer without its product waits for it.</summary>
    public bool IsReadingList { get; private set; }

    /// <summary>
    /// Whether a payment may be handed out any moment: a purchase under way, or a request for paid goods while this
    /// season's paid track is owed. The season must not end under it.
    /// </summary>
    public bool IsPaymentUnderWay => IsBuying || (_collector.IsCollecting && Client.Ins.OrvPass.IsPaidTrackOwed);

    public void Init(JsonLiteDB db, JObject save, Action cb)
    {
        if (new SavedObject(save).Object(SaveKey).Objects(OwedKey).Count > 0)
            _owedBefore.AddRange(save[SaveKey][OwedKey].OptArray().Select(order => OwedOrder.Read(order.OptObject())));
        Client.Ins.Native.RegisterEvent(Defines.IAPUpdateEvent, OnPrices);
        Client.Ins.Native.RegisterEvent(Defines.IAPResultEvent, _ => _collector.Collect());

        // A quit waits a moment for an answer that may hand out a payment, which the service hands out only once.
        Runtime.IsAnswerDue = () => _collector.IsCollecting;
        cb();
    }

    public void Ready()
    {
        // The client saves only once every module is ready.
        Runtime.Post(() =>
        {
            while (Client.IsInited && Ungranted.TryDequeue(out var goods))
                _collector.Receive(goods);
        });

        // What the last run ordered and never saw land is owed until it does; no screen waits for it but the note. A payment
        // that the pass noted, as a save of an earlier version holds, is one too, when the service sells the pass. An order
        // past its day is given up with what the pass noted for it, so that no later start owes it afresh.
        var pass = Client.Ins.OrvPass;
        foreach (var order in _owedBefore.Where(order => order.IsPastItsDay && IsPass(order)).ToList())
        {
            if (pass.Payments.Count > 0)
                pass.DropPayment(pass.Payments[0]);
        }

        _owedBefore.RemoveAll(order => order.IsPastItsDay);
        var passes = _owedBefore.Count(IsPass);
        if (Servers.Current.OnlineProducts)
        {
            foreach (var _ in pass.Payments.Skip(passes))
                _owedBefore.Add(new OwedOrder(OwedOrder.AnyProduct, OwedOrder.PassGoods, GameTime.UtcNow));
        }

        _owedBefore.ForEach(order => _collector.Owe(order, goods =>
        {
            GameModule.EventOnRefreshCoin.Trigger();
            PaymentConfirmingDialog.Landed(goods);
        }));
        _owedBefore.Clear();
        _collector.Collect();

        var native = Client.Ins.Native;
        UpdateProducts(() =>
        {
            var kinds = new JObject();
            foreach (var product in _products.Values)
                kinds[product.StoreID] = (int)product.Type;
            native.UpdatePrice(kinds);
        });
    }

    /// <summary>Left out while nothing is owed, so that the save reads as before.</summary>
    public string ToJsonKey() => SaveKey;

    public JObject? ToJsonValue() => _collector.Noted.ToList() is { Count: > 0 } owed
        ? new JObject { [OwedKey] = JArray.From(owed, order => order.ToJson()) }
        : null;

    /// <summary>Every product, in display order.</summary>
    public List<IAPProduct> GetProductList() => [.. _products.Values.OrderBy(product => product.OrderIndex)];

    /// <summary>The products of one kind, in their order within it.</summary>
    public List<IAPProduct> GetProducts(ProductType kind) =>
        [.. GetProductList().Where(product => product.Kind == kind).OrderBy(product => product.Index)];

    /// <summary>Builds the product table anew. A list that fails to load leaves the one before, so the store stays open.</summary>
    public void UpdateProducts(Action? cb)
    {
        IsReadingList = true;
        QuenraPayOrder.GetOrderList(
            orders =>
            {
                IsReadingList = false;
                if (orders == null)
                {
                    Log.Warning(_isListRead
                        ? "The product list could not be read again; the one read before stays."
                        : "The product list could not be read; it is asked for again when an offer is shown.");
                }
                else
                {
                    _isListRead = true;
                    _products.Clear();
                    foreach (var order in orders)
                        _products[order.ID] = new IAPProduct(order);
                }

                cb?.Invoke();
                EventOnProductsChanged.Trigger();
            },
            Servers.Current.OnlineProducts ? "" : UResources.Load<TextAsset>(OfflineListAsset)?.Text ?? "");
    }

    /// <summary>Reads the product list again when it could not be read before. Every offer asks as it is shown.</summary>
    public void EnsureProducts()
    {
        if (!_isListRead && !IsReadingList)
            UpdateProducts(null);
    }

    /// <summary>
    /// Buys a product and grants what was paid for, whether or not the screen that asked is still open.
    /// <paramref name="onDone"/> only shows the outcome: it gets the goods, already granted and saved, or null when nothing
    /// was paid. Goods that came for the purchase make it a success, whatever the host answers. When the payment was
    /// taken but its goods did not come, <paramref name="onConfirming"/> runs instead and the purchase ends; the product
    /// is then owed, and <paramref name="onDone"/> still follows if the goods land in this run.
    /// </summary>
    /// <param name="offer">Which offer sells the paid track; by default the one of the season's state.</param>
    /// <returns>
    /// False when another purchase is under way, or the product is owed; nothing happens then, but that the service is
    /// asked again for what is owed.
    /// </returns>
    public bool Buy(IAPProduct product, Action<JArray?>? onDone, Action? onConfirming = null, PassOffer? offer = null)
    {
        if (IsBuying)
            return false;
        if (IsOwed(product))
        {
            // What is owed may have come by now.
            _collector.Collect();
            return false;
        }

        var isNoted = !product.PayOrder.isOffine;
        if (isNoted && Client.Ins.SaveProblem is { } problem)
        {
            Unsaved(problem, onDone);
            return true;
        }

        var purchase = Start();
        var pass = Client.Ins.OrvPass;
        _collector.Expect(product.ID, product.Goods, isNoted);
        var paidFor = product.Kind == ProductType.OrvPass ? pass.NotePayment(offer ?? OfferOf(pass)) : null;

        // The order is made only once the save on the disk says that it is owed and what it pays for, so that no kill
        // can part them: the next run then asks for it, and sells the product again only once it has landed.
        if (paidFor == null && !isNoted)
        {
            Pay();
        }
        else
        {
            if (paidFor == null)
                Client.Ins.Save();
            Client.Ins.WhenSaved(isOnDisk =>
            {
                // A run that ended meanwhile sends nothing: the next one has the note, and owes nothing for it.
                if (Client.Current?.IAP != this)
                    return;
                if (isOnDisk)
                    Pay();
                else
                    Refuse();
            });
        }

        return true;

        // Unnoted, a paid order would be lost to a kill: nothing is ordered.
        void Refuse()
        {
            _collector.Forget();
            Unpaid(paidFor);
            Finish(purchase, null, null);
            Unsaved(Client.Ins.SaveProblem ?? "", onDone);
        }

        void Pay() => product.PayOrder.StartPay(1, product.OtherInfo, Client.Ins.Native.Order, answer =>
        {
            // The requests outlive a restart, but a purchase dies with its client: the next one's start collects what was paid.
            if (Client.Current?.IAP != this)
                return;
            if (answer == null)
            {
                Settle(_collector.Forget());
            }
            else if (product.PayOrder.isOffine)
            {
                var came = _collector.Forget();
                GrantCollected(product.Goods, isShown: true);
                Finish(purchase, onDone, came == null ? product.Goods : [.. came, .. product.Goods]);
            }
            else
            {
                _collector.Await(Settle, () => Finish(purchase, _ => onConfirming?.Invoke(), null));
            }
        });

        void Settle(JArray? goods)
        {
            if (goods == null)
            {
                Unpaid(paidFor);
                Finish(purchase, onDone, null);
            }
            else
            {
                UpdateProducts(() => Finish(purchase, onDone, goods));
            }
        }
    }

    /// <summary>Whether a payment for the product was taken in this run and its goods have not come yet.</summary>
    public bool IsOwed(IAPProduct product) => _collector.IsOwed(product.ID, product.Goods);

    /// <summary>Grants a product that was bought before, in the same way as <see cref="Buy"/>.</summary>
    /// <param name="onMissed">Called in place of <paramref name="onDone"/> when the host found that it was never bought.</param>
    public bool Restore(IAPProduct product, Action<JArray?>? onDone, Action<RestoreMiss>? onMissed = null)
    {
        if (IsBuying)
            return false;

        var purchase = Start();
        product.Restore((goods, miss) =>
        {
            UpdateResults(goods);
            Finish(purchase, miss != null && onMissed != null ? _ => onMissed(miss) : onDone, goods);
        });
        return true;
    }

    /// <summary>Runs an action once no payment is under way: at once, or when the one under way has settled.</summary>
    public void AfterPayments(Action action)
    {
        if (IsPaymentUnderWay)
            _afterPayments.Add(action);
        else
            action();
    }

    /// <summary>Grants goods, saves and starts the cloud upload.</summary>
    public void UpdateResults(JArray? result)
    {
        if (result is not { Count: > 0 })
            return;

        PaidGoods.Grant(result);
        Client.Ins.Player.AutoCloudSave();
    }

    private static bool IsPass(OwedOrder order) => PaidGoods.Read(order.Goods).Any(pair => pair.Kind == ItemTypeIAP.OrvPass);

    private static PassOffer OfferOf(OrvPassModule pass) =>
        pass.CurOrvPassState == OrvPassState.End ? PassOffer.AfterSeason : PassOffer.InSeason;

    private static void Unsaved(string problem, Action<JArray?>? onDone)
    {
        CommonTip.Show(LocalizedUtil.T(StoreTexts.Unsaved, problem));
        onDone?.Invoke(null);
    }

    /// <summary>The order has left the collector's notes by now; the save forgets it with what it paid for.</summary>
    private static void Unpaid(PassPayment? paidFor) => Client.Ins.SaveTogether(() =>
    {
        if (paidFor != null)
            Client.Ins.OrvPass.DropPayment(paidFor);
    });

    /// <summary>
    /// What a request of a client that has restarted since brings goes to the client that runs now, which may owe it: the
    /// save that it read still notes the order.
    /// </summary>
    private void Grant(JArray goods, bool isShown)
    {
        if (Client.IsInited && Client.Ins.IAP != this)
            Client.Ins.IAP._collector.Receive(goods);
        else
            GrantCollected(goods, isShown);
    }

    /// <param name="isShown">A purchase shows the goods with its fly-in; for others, the counters are told here.</param>
    private static void GrantCollected(JArray goods, bool isShown)
    {
        if (!Client.IsInited)
        {
            Ungranted.Enqueue(goods);
            return;
        }

        Client.Ins.IAP.UpdateResults(goods);
        Client.Ins.IsCreditUnwritten = true;
        Log.Info(CreditedLine + goods);
        if (isShown)
            return;

        // No purchase waits for these, so nothing else tells the player that they came.
        GameModule.EventOnRefreshCoin.Trigger();
        PaymentConfirmingDialog.Landed(goods);
    }

    private static void OnPrices(JObject? prices)
    {
        if (prices == null)
            return;

        var config = Client.Ins.Config;
        var merged = config[PricesKey].Copy().OptObject().Merge(prices);
        config.UpdateNativeConfig(new JObject { [PricesKey] = merged });
    }

    private int Start()
    {
        IsBuying = true;
        return ++_purchases;
    }

    /// <summary>Ends the purchase under way, if it is still this one, and shows this one's outcome.</summary>
    private void Finish(int purchase, Action<JArray?>? onDone, JArray? goods)
    {
        if (purchase == _purchases)
            IsBuying = false;
        onDone?.Invoke(goods is { Count: > 0 } ? goods : null);
        RunAfterPayments();
    }

    private void RunAfterPayments()
    {
        if (IsPaymentUnderWay)
            return;

        List<Action> waiting = [.. _afterPayments];
        _afterPayments.Clear();
        waiting.ForEach(action => action());
    }
}
