/*
 * Plays eight coins on a fixed timetable, whatever the amount won. Play schedules the scatter, the
 * "+count" label, the launches and the end in advance. The first landing starts the counter's
 * roll, the last one reports done, and Stop later returns the sparkle and the label to the pool.
 */
using Pelunor.Game.Modules.Items;

namespace Pelunor.Game.Screens.Home.Effects;

/// <summary>A burst of coins that flies into the gold counter while its number rolls up.</summary>
internal sealed class CoinFlight(Node target, Label? counter, int count, Action? onDone) : Flight(target, onDone)
{
    private const int Coins = 8;
    private const float NumberTime = 0.4f;
    private const float LaunchTime = Coins * Stagger;
    private const float FlySeconds = 0.3f;
    private const float RollSeconds = 0.8f;
    /// <summary>
    /// The last coin leaves at 0.8 + 0.7 and flies for 0.3, so it lands at 1.8 seconds.
    /// </summary>
    private const float EndTime = LaunchTime + ((Coins - 1) * Stagger) + FlySeconds;
    private const float AfterglowSeconds = 0.5f;

    public override void Play()
    {
        var coins = Scatter(EffectPieces.Coin, Coins, () => AudioManager.Play(AudioManager.GenerateGold));
        var sparkle = Generate(EffectPieces.Sparkle);
        Delay(NumberTime, ShowNumber);
        // Each coin leaves 0.8 seconds after it appeared, when its 0.5 second scatter is over.
        Staggered(LaunchTime, Coins, index => coins[index].MoveTo(Goal, FlySeconds).SetEase(Ease.OutSine).OnComplete(() =>
        {
            AudioManager.Play(AudioManager.GetGold);
            sparkle.Position = Goal;
            sparkle.Play();
            Return(coins[index]);
        }));
        Delay(LaunchTime + FlySeconds, OnFirstArrival);
        Delay(EndTime, ReportDone);
        Delay(EndTime + AfterglowSeconds, Stop);
    }

    // The last stretch below a thousand gets a roll of its own, or it would flash by.
    private static void RollUp(Label label, int from, int to)
    {
        // From 950 to 1200 it rolls to 999 first, then from 1000 to 1200.
        var end = from < AmountPill.Thousand ? Math.Min(to, AmountPill.Thousand - 1) : to;
        // Two rolls must not write to one label at the same time.
        label.KillTweens();
        label.TweenValue(from, end, RollSeconds, value => label.Text = AmountPill.Format((int)value)).OnComplete(() =>
        {
            if (end < to)
                RollUp(label, AmountPill.Thousand, to);
            else
                label.Text = AmountPill.Format(AmountPill.Held(ItemType.Gold));
        });
    }

    private void ShowNumber()
    {
        var number = Generate(EffectPieces.AddNumber).At(150, -150).Faded(0);
        (number.Text, number.SortOrder) = ($"+{count}", EffectManager.Order + 1);
        number.FadeTo(1, 0.2f).Then().MoveYTo(number.Y + 50, 0.5f).Then().FadeTo(0, 0.2f);
    }

    private void OnFirstArrival()
    {
        Pulse(Target.Parent ?? Target, 1.25f, 0.1f).SetLoops(Coins);
        // The gold held already includes the win, so the roll starts at the total less count, and
        // is skipped when the counter already shows the total.
        var gold = AmountPill.Held(ItemType.Gold);
        if (counter != null && counter.Text != AmountPill.Format(gold))
            RollUp(counter, Math.Max(0, gold - count), gold);
    }
}
