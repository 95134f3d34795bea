using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Game.Modules.Pass;

public sealed partial class OrvPassModule
{
    private const string SeasonKey = "Season";
    private const string PaymentsKey = "PassPayments";

    private readonly List<PassPayment> _payments = [];

    /// <summary>Counts the seasons, so that a payment knows which one it is for.</summary>
    public int Season { get; private set; }

    public IReadOnlyList<PassPayment> Payments => _payments;

    /// <summary>Whether the last payment credited paid out a season that had ended, rather than opening a track.</summary>
    public bool WasLastCreditPayout { get; private set; }

    /// <summary>Whether a payment for this season's paid track may still be handed out.</summary>
    public bool IsPaidTrackOwed => _payments.Exists(payment => payment.Season == Season);

    /// <summary>Writes down what a payment is for before it is made, so that it pays for that even after a restart.</summary>
    public PassPayment NotePayment(PassOffer offer)
    {
        var payment = new PassPayment(Season, offer);
        _payments.Add(payment);
        Client.Ins.Save();
        return payment;
    }

    /// <summary>Forgets a payment that was not made after all.</summary>
    public void DropPayment(PassPayment payment)
    {
        if (_payments.Remove(payment))
            Client.Ins.Save();
    }

    /// <summary>
    /// Credits a paid track that the service has handed out to the season it was bought for: this season's, which opens,
    /// or an ended one's, whose grand rewards go straight into the bag. A payment that was never noted is this season's.
    /// </summary>
    internal void CreditPayment()
    {
        GrandPassBuyTimes++;
        var payment = _payments.FindLast(owed => owed.Season == Season) ?? _payments.FirstOrDefault();
        if (payment != null)
            _payments.Remove(payment);
        WasLastCreditPayout = payment?.Payout != null;
        if (payment?.Payout is { } payout)
        {
            foreach (var reward in payout)
                Client.Ins.Bag.AddItem(reward.Type, reward.Count);
            return;
        }

        IsGrandPassUnlocked = true;
        if (payment is not { Offer: PassOffer.AfterSeason })
            ActiveOnUnlockGrand();
    }

    private void ReadPayments(SavedObject saved)
    {
        Season = saved.Int(SeasonKey, 0);
        _payments.AddRange(saved.Objects(PaymentsKey).Select(PassPayment.Read));
    }

    /// <summary>Both members are new, and left out while they say nothing, so that the save reads as before.</summary>
    private void WritePayments(JObject json)
    {
        if (Season != 0)
            json[SeasonKey] = Season;
        if (_payments.Count > 0)
            json[PaymentsKey] = JArray.From(_payments, payment => payment.ToJson());
    }

    /// <summary>The season ends with payments for it still owed: they will pay out the grand rewards that it reached.</summary>
    private void CloseSeason()
    {
        List<Reward> payout = IsGrandPassUnlocked ? [] : GetAllUnActiveGrandRewardData();
        foreach (var payment in _payments.Where(owed => owed.Season == Season && owed.Payout == null))
            payment.Payout = payout;
        Season++;
    }
}
