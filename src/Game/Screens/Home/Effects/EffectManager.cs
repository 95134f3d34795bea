using Pelunor.Framework.Components;
using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Items;

namespace Pelunor.Game.Screens.Home.Effects;

/// <summary>
/// Plays the fly-ins that show what was won or bought, on a layer above the screens. They credit nothing, and each runs its
/// completion exactly once.
/// </summary>
public sealed class EffectManager : Singleton<EffectManager>
{
    public const int Order = ModTip.Order / 2;

    public EffectPool Pool { get; } = new();

    /// <param name="text">The counter that rolls up; golden blocks fill the bar that the target belongs to instead.</param>
    public void PlayEffect(EffectType effectType, Node tarTrans, Label? text, int addCount, Action? action) =>
        Play(effectType switch
        {
            EffectType.Coin => new CoinFlight(tarTrans, text, addCount, action),
            EffectType.heart => new CounterFlight(isCrystal: false, tarTrans, text, addCount, action),
            EffectType.grass => new CounterFlight(isCrystal: true, tarTrans, text, addCount, action),
            EffectType.GoldBlock => new GoldBlockFlight(tarTrans, addCount, action),
            _ => throw new ArgumentOutOfRangeException(nameof(effectType), "A prop is played by its item type."),
        });

    /// <summary>Flies the icon of a prop or a crystal.</summary>
    public void PlayEffect(ItemType itemType, Node tarTrans, Action? action, bool isReward = false, int addCount = 0) =>
        Play(new PropFlight(itemType, tarTrans, isReward, addCount, action));

    public void PlayHoneyPotEffect(Node tarTrans, int addCount, Action? action) =>
        Play(new HoneyPotFlight(tarTrans, addCount, action));

    /// <summary>Flies a purchase's goods to the store's bar. Without a bar, every fly-in ends and nothing plays.</summary>
    /// <param name="tarTrans">The node of the <see cref="TopPanel"/>.</param>
    /// <param name="actions">The first runs when the coins have landed, the second after the last of the goods.</param>
    public void PlayPaySuccessfulEffect(Node? tarTrans, JArray? result, params IReadOnlyList<Action?> actions)
    {
        if (tarTrans?.Get<TopPanel>() is not { IsDestroyed: false } bar)
            StopAll();
        else if (result is { Count: > 0 })
            Play(new PurchaseFlight(this, bar, result, actions.ElementAtOrDefault(0), actions.ElementAtOrDefault(1)));
    }

    /// <summary>Cuts every fly-in short. Each still runs its completion.</summary>
    public void StopAll()
    {
        foreach (var flight in Node.Children.OfType<Flight>().ToArray())
            flight.Stop();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (Node.SortOrder, Node.IgnoresPointer) = (Order, true);
        Node.Add(Pool);
    }

    private void Play(Flight flight) => Node.Add(flight).Play();
}
