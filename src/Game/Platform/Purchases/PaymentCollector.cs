using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Platform.Purchases;

/// <summary>
/// The one place that asks the service for paid goods. One request is out at a time, and what it brings is granted once.
/// A payment goes to the purchase that it is for: one still being confirmed, when its goods are that product's; else
/// the purchase under way, whichever road asked for them. Goods that came for a purchase make it a success. Orders that
/// reach the service are noted in the save, and stay owed in later runs until their goods come.
/// </summary>
internal sealed class PaymentCollector(Action<JArray, bool> grant, Func<bool> isOwed)
{
    /// <summary>Seconds before each new request for a payment that may still land; the last repeats while one is owed.</summary>
    private static readonly float[] Retries = [5, 15, 30, 60];

    /// <summary>In the order of the purchases: those being confirmed, then the one under way, if any.</summary>
    private readonly List<Waiter> _waiters = [];
    private bool _askAgain;
    private int _retries;
    private int _schedule;
    private DateTimeOffset _sent;

    /// <summary>Raised after every answer, once its goods are granted.</summary>
    public event Action? Answered;

    public bool IsCollecting { get; private set; }

    private Waiter? Current => _waiters is [.., { IsConfirming: false } current] ? current : null;

    /// <summary>Asks for whatever has been paid. A request under way is followed by another, which may find more.</summary>
    public void Collect()
    {
        if (IsCollecting)
            _askAgain = true;
        else
            Send();
    }

    /// <summary>Whether a payment for the product, or for goods such as its, was taken and its goods have not come yet.</summary>
    public bool IsOwed(int product, JArray goods) => _waiters.Exists(waiter => waiter.IsConfirming
        && (waiter.Product == product || (waiter.Product == OwedOrder.AnyProduct && waiter.Expected == goods.ToString())));

    /// <summary>The orders that have reached, or may have reached, the service and whose goods have not come.</summary>
    public IEnumerable<OwedOrder> Noted => _waiters.Where(waiter => waiter is { Noted: not null, Goods.Count: 0 }).Select(waiter => waiter.Noted!);

    /// <summary>A purchase of the product begins. The service may hand its goods out even before the host has answered.</summary>
    /// <param name="isNoted">Whether the order is kept in the save until its goods come.</param>
    public void Expect(int product, JArray goods, bool isNoted) => _waiters.Add(new Waiter(product, goods.ToString())
    {
        Noted = isNoted ? new OwedOrder(product, goods.Copy(), GameTime.UtcNow, IsTaken: false) : null,
    });

    /// <summary>An order of an earlier run is owed: it is asked for until it lands, and then <paramref name="onLanded"/> says so.</summary>
    public void Owe(OwedOrder order, Action<JArray> onLanded)
    {
        _waiters.Insert(0, new Waiter(order.Product, order.Goods.ToString())
        {
            Noted = order,
            IsPaid = true,
            IsConfirming = true,
            OnDone = goods => onLanded(goods!),
        });
    }

    /// <summary>The host took no payment for the purchase that began, so it ends.</summary>
    /// <returns>The goods that came for it meanwhile, granted already; null when none did.</returns>
    public JArray? Forget()
    {
        if (Current is not { } current)
            return null;

        _waiters.Remove(current);
        return current.Goods.Count > 0 ? current.Goods : null;
    }

    /// <summary>
    /// The host has taken a payment for the purchase that began. When no answer comes, the payment may still land:
    /// <paramref name="onConfirming"/> says so, and <paramref name="onDone"/> follows when it lands.
    /// </summary>
    /// <param name="onDone">Gets the goods, granted by then; or null when the service says that nothing was paid.</param>
    public void Await(Action<JArray?> onDone, Action onConfirming)
    {
        if (Current is not { } current)
            return;

        (current.IsPaid, current.OnDone, current.OnConfirming) = (true, onDone, onConfirming);
        if (current.Noted is { } noted)
        {
            // From now on a kill can't make it owe nothing: the save says that it was paid.
            current.Noted = noted with { IsTaken = true };
            Client.Ins.Save();
        }

        // Its goods came already, so it needs no answer; one is asked for all the same, which may bring more.
        if (current.Goods.Count > 0)
            Settle(current, current.Goods);
        Collect();
    }

    /// <summary>Goods that a request of the client before brought, taken in as if this one's had.</summary>
    public void Receive(JArray goods)
    {
        Hand([goods]);
        foreach (var waiter in _waiters.Where(waiter => waiter is { IsPaid: true, Goods.Count: > 0 }).ToList())
            Settle(waiter, waiter.Goods);
        Answered?.Invoke();
    }

    private void Send()
    {
        (IsCollecting, _askAgain, _sent) = (true, false, GameTime.UtcNow);
        _waiters.ForEach(waiter => waiter.IsAsked |= waiter.IsPaid);
        QuenraPayOrder.GetPayResult(OnAnswer);
    }

    private void OnAnswer(List<JArray>? payments)
    {
        IsCollecting = false;
        var hasGoods = payments is { Count: > 0 };
        if (hasGoods)
        {
            _retries = 0;
            Hand(payments!);
        }

        // Goods that came for a payment taken end its wait at once, whichever request brought them.
        foreach (var waiter in _waiters.Where(waiter => waiter.IsAsked || waiter is { IsPaid: true, Goods.Count: > 0 }).ToList())
        {
            if (waiter.Goods.Count > 0)
                Settle(waiter, waiter.Goods);
            else if (payments != null && waiter.Noted is { IsTaken: false })
                _waiters.Remove(waiter);
            else if (payments == null && !waiter.IsConfirming)
                Confirm(waiter);
            else if (!waiter.IsConfirming)
                Settle(waiter, null);
        }

        if (_waiters.Exists(waiter => waiter.IsConfirming) || (!hasGoods && isOwed()))
            RetryLater();
        if (_askAgain || _waiters.Exists(waiter => waiter is { IsPaid: true, IsAsked: false }))
            Send();
        Answered?.Invoke();
    }

    /// <summary>Grants each payment once, together with the others of the purchase that it goes to.</summary>
    private void Hand(List<JArray> payments)
    {
        var current = Current;
        var unclaimed = new JArray();
        var claimed = new Dictionary<Waiter, JArray>();
        foreach (var goods in payments)
        {
            var text = goods.ToString();
            var owner = _waiters.Find(waiter => waiter.Goods.Count == 0 && waiter.Expected == text)
                ?? _waiters.Find(waiter => waiter.Expected == text) ?? current;
            if (owner == null)
                unclaimed.AddRange(goods);
            else if (claimed.TryGetValue(owner, out var its))
                its.AddRange(goods);
            else
                claimed[owner] = new JArray(goods);
        }

        // What came leaves the noted orders before it is granted, so that the same save says both.
        foreach (var (waiter, goods) in claimed)
        {
            waiter.Goods.AddRange(goods);
            grant(goods, true);
        }

        if (unclaimed.Count > 0)
            grant(unclaimed, false);
    }

    private void Confirm(Waiter waiter)
    {
        (waiter.IsConfirming, _retries) = (true, 0);
        waiter.OnConfirming?.Invoke();
    }

    private void Settle(Waiter waiter, JArray? goods)
    {
        _waiters.Remove(waiter);
        waiter.OnDone?.Invoke(goods);
    }

    /// <summary>
    /// Each retry replaces the one before, and a restart ends them with the helper that runs them. No two requests are further
    /// apart than the longest wait, even when the last was held until it timed out.
    /// </summary>
    private void RetryLater()
    {
        if (Utility.Ins is not { } utility)
            return;

        var schedule = ++_schedule;
        utility.Delay(
            () =>
            {
                if (schedule == _schedule)
                    Collect();
            },
            Math.Clamp(Retries[^1] - (float)(GameTime.UtcNow - _sent).TotalSeconds, 0, Retries[Math.Min(_retries++, Retries.Length - 1)]));
    }

    /// <param name="expected">The text of the goods of one payment for the product.</param>
    private sealed class Waiter(int product, string expected)
    {
        public int Product => product;

        public string Expected => expected;

        /// <summary>What came for it, granted already.</summary>
        public JArray Goods { get; } = [];

        /// <summary>The host has taken the payment.</summary>
        public bool IsPaid { get; set; }

        /// <summary>A request has gone out since the host took the payment, so its answer speaks of it.</summary>
        public bool IsAsked { get; set; }

        /// <summary>How the save notes the order; null for one that never reaches the service.</summary>
        public OwedOrder? Noted { get; set; }

        /// <summary>The player has been told that the payment is still being confirmed.</summary>
        public bool IsConfirming { get; set; }

        public Action<JArray?>? OnDone { get; set; }

        public Action? OnConfirming { get; set; }
    }
}
