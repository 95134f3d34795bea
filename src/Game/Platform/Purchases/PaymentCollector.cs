using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Platform.Purchases;

/// <summary>
/// The one place that asks the service for paid goods. One request is out at a time, and what it brings is granted once;
/// goods that arrive while a purchase waits are that purchase's, whichever road asked for them.
/// </summary>
internal sealed class PaymentCollector(Action<JArray, bool> grant, Func<bool> isOwed)
{
    /// <summary>Seconds before each new request for a payment that may still land.</summary>
    private static readonly float[] Retries = [5, 15, 30, 60];

    private Waiter? _waiter;
    private JArray? _early;
    private bool _askAgain;
    private int _retries;
    private int _schedule;

    /// <summary>Raised after every answer, once its goods are granted.</summary>
    public event Action? Answered;

    public bool IsCollecting { get; private set; }

    /// <summary>Asks for whatever has been paid. A request under way is followed by another, which may find more.</summary>
    public void Collect()
    {
        if (IsCollecting)
            _askAgain = true;
        else
            Send();
    }

    /// <summary>A purchase begins. The service may hand its goods out even before the host has answered.</summary>
    public void Expect() => _early = [];

    /// <summary>The purchase that began took no payment.</summary>
    public void Forget() => _early = null;

    /// <summary>
    /// The host has taken a payment, so the next goods are its. When no answer comes, the payment may still land:
    /// <paramref name="onConfirming"/> says so, and <paramref name="onDone"/> follows when it lands.
    /// </summary>
    /// <param name="onDone">Gets the goods, granted by then; or null when the service says that nothing was paid.</param>
    public void Await(Action<JArray?> onDone, Action onConfirming)
    {
        (_waiter, _early) = (new Waiter(onDone, onConfirming) { Early = _early }, null);
        Collect();
    }

    private void Send()
    {
        (IsCollecting, _askAgain) = (true, false);
        _waiter?.IsAsked = true;
        QuenraPayOrder.GetPayResult(OnAnswer);
    }

    private void OnAnswer(JArray? goods)
    {
        IsCollecting = false;
        var waiter = _waiter;
        if (goods is { Count: > 0 })
        {
            (_waiter, _retries) = (null, 0);
            grant(goods, waiter != null);
            _early?.AddRange(goods);
            waiter?.OnDone(goods);
        }
        else if (waiter is { IsAsked: true, IsConfirming: false })
        {
            if (goods == null)
                Confirm(waiter);
            else if (waiter.Early is { Count: > 0 } early)
                Succeed(waiter, early);
            else
                Fail(waiter);
        }
        else if (waiter is { IsConfirming: true } || isOwed())
        {
            RetryLater();
        }

        if (_askAgain || _waiter is { IsAsked: false })
            Send();
        Answered?.Invoke();
    }

    private void Confirm(Waiter waiter)
    {
        waiter.IsConfirming = true;
        _retries = 0;
        RetryLater();
        waiter.OnConfirming();
    }

    /// <summary>Its goods came with another request, after the purchase began and before the host answered.</summary>
    private void Succeed(Waiter waiter, JArray goods)
    {
        _waiter = null;
        waiter.OnDone(goods);
    }

    private void Fail(Waiter waiter)
    {
        _waiter = null;
        waiter.OnDone(null);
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

    private sealed class Waiter(Action<JArray?> onDone, Action onConfirming)
    {
        /// <summary>A request has gone out since the host took the payment, so its answer speaks of it.</summary>
        public bool IsAsked { get; set; }

        /// <summary>Goods handed out, and granted, between the purchase's beginning and the host's answer.</summary>
        public JArray? Early { get; init; }

        /// <summary>The player has been told that the payment is still being confirmed.</summary>
        public bool IsConfirming { get; set; }

        public void OnDone(JArray? goods) => onDone(goods);

        public void OnConfirming() => onConfirming();
    }
}
