/*
 * Sends one heart, whatever the count, or one crystal per unit, using the scatter and curves of
 * SwarmFlight, and rolls the counter up when the first piece lands.
 */
using Pelunor.Game.Modules.Items;

namespace Pelunor.Game.Screens.Home.Effects;

/// <summary>A heart, or crystals, flying into their counter.</summary>
internal sealed class CounterFlight(bool isCrystal, Node target, Label? counter, int count, Action? onDone)
    : SwarmFlight(isCrystal ? EffectPieces.Crystal : EffectPieces.Heart, isCrystal ? count : 1, target, onDone)
{
    private const float RollSeconds = 0.2f;

    protected override void OnAllLaunched()
    {
        // The last piece left one stagger ago, so it lands 0.1 seconds before Stop.
        Delay(CurveSeconds, Stop);
        ReportDone();
    }

    protected override void OnArrival(int index)
    {
        if (isCrystal)
            AudioManager.Play(AudioManager.GetCrustal);
        // Later pieces skip the roll, as does a counter whose text is not a plain number.
        if (index > 0 || counter is null || !int.TryParse(counter.Text, out var shown))
            return;

        // The counter may have been refreshed since the crystals were credited.
        var end = isCrystal ? Math.Min(shown + Count, AmountPill.Held(ItemType.Crustal)) : shown + Count;
        counter.TweenValue(shown, end, RollSeconds, value => counter.Text = AmountPill.Format((int)value));
    }
}
