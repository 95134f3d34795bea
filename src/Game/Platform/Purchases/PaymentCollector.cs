using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Platform.Purchases;

/// <summary>
/// The one place that asks the service for paid goods. One request is out at a time, and what it brings is granted once.
/// A payment goes to the purchase that it is for: one still being confirmed, when its goods are that product's; else
/// the purchase under way, whichever road asked for them. Goods that came for a purchase make it a success.
/// </summary>
internal sealed class PaymentCollector(Action<JArray, bool> grant, Func<bool> isOwed)
{
    /// <summary>Seconds before each new request for a payment that may still land.</summary>
    private static readonly float[] Retries = [5, 15, 30, 60];

    /// <summary>In the order of the purchases: those being confirmed, then the one under way, if any.</summary>
    private readonly List<Waiter> _waiters = [];
    private bool _askAgain;
    private int _retries;
    private int _schedule;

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

    /// <summary>Whether a payment for the product was taken and its goods have not come yet.</summary>
    public bool IsOwed(int product) => _waiters.Exists(waiter => waiter.IsConfirming && waiter.Product == product);

    /// <summary>A purchase of the product begins. The service may hand its goods out even before the host has answered.</summary>
    public void Expect(int product, JArray goods) => _waiters.Add(new Waiter(product, goods.ToString()));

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

        // Its goods came already, so it needs no answer; one is asked for all the same, which may bring more.
        if (current.Goods.Count > 0)
            Settle(current, current.Goods);
        Collect();
    }

    private void Send()
    {
        (IsCollecting, _askAgain) = (true, false);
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

        foreach (var waiter in _waiters.Where(waiter => waiter.IsAsked).ToList())
        {
            if (waiter.Goods.Count > 0)
                Settle(waiter, waiter.Goods);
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
            var owner = _waiters.Find(waiter => waiter.Expected == text) ?? current ?? _waiters.FirstOrDefault();
            if (owner == null)
                unclaimed.AddRange(goods);
            else if (claimed.TryGetValue(owner, out var its))
                its.AddRange(goods);
            else
                claimed[owner] = new JArray(goods);
        }

        foreach (var (waiter, goods) in claimed)
        {
            grant(goods, true);
            waiter.Goods.AddRange(goods);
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

    /// <summary>Each retry replaces the one before, and a restart ends them with the helper that runs them.</summary>
    private void RetryLater()
    {
        if (_retries >= Retries.Length || Utility.Ins is not { } utility)
            return;

        var schedule = ++_schedule;
        utility.Delay(
            () =>
            {
                if (schedule == _schedule)
                    Collect();
            },
            Retries[_retries++]);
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

        /// <summary>The player has been told that the payment is still being confirmed.</summary>
        public bool IsConfirming { get; set; }

        public Action<JArray?>? OnDone { get; set; }

        public Action? OnConfirming { get; set; }
    }
}
