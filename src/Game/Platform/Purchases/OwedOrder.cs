using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Game.Platform.Purchases;

/// <summary>An order that may have been paid and whose goods have not come: its product is owed until they do.</summary>
/// <param name="Goods">What one payment for it hands out, by which its goods are known when they come.</param>
/// <param name="IsTaken">
/// Whether the host said that it took the payment. One that never did, as when the run ended with the sheet open, is
/// asked for once and owes nothing unless its goods come then.
/// </param>
public sealed record OwedOrder(int Product, JArray Goods, DateTimeOffset Made, bool IsTaken = true)
{
    private const string TakenKey = "taken";

    /// <summary>How long an order keeps its product from being sold: one that the service has not paid by then most likely never was.</summary>
    private static readonly TimeSpan OwedFor = TimeSpan.FromDays(1);

    /// <summary>Stands for whichever product sells the goods, when only they are known.</summary>
    public const int AnyProduct = -1;

    /// <summary>The goods of the paid track, which a payment that the pass notes is for.</summary>
    public static JArray PassGoods => JArray.Parse($"[[{(int)ItemTypeIAP.OrvPass},1]]")!;

    /// <summary>Whether its day is over, so that it no longer keeps its product from being sold. The one place that asks.</summary>
    public bool IsPastItsDay => GameTime.UtcNow - Made > OwedFor;

    /// <summary>
    /// An older save stamped its orders with the wall clock, which may have stood years ahead: such an order counts its day
    /// from now, so that it keeps its product from being sold for a day at most.
    /// </summary>
    public static OwedOrder Read(JObject json) => new(
        new SavedObject(json).Int("product"),
        json["goods"].GetArray() ?? throw SavedObject.Unreadable("goods"),
        Min(DateTimeOffset.FromUnixTimeSeconds(new SavedObject(json).Long("made")), GameTime.UtcNow),
        json[TakenKey].OptBool(true));

    private static DateTimeOffset Min(DateTimeOffset one, DateTimeOffset other) => one < other ? one : other;

    /// <summary>Taken is left out when it is, so that an older save, which noted only what was sent, reads as owed as before.</summary>
    public JObject ToJson()
    {
        var json = new JObject { ["product"] = Product, ["goods"] = Goods.Copy(), ["made"] = Made.ToUnixTimeSeconds() };
        if (!IsTaken)
            json[TakenKey] = false;
        return json;
    }
}
