using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Game.Platform.Purchases;

/// <summary>An order that may have been paid and whose goods have not come: its product is owed until they do.</summary>
/// <param name="Goods">What one payment for it hands out, by which its goods are known when they come.</param>
public sealed record OwedOrder(int Product, JArray Goods, DateTimeOffset Made)
{
    /// <summary>How long an order keeps its product from being sold: one that the service has not paid by then most likely never was.</summary>
    private static readonly TimeSpan OwedFor = TimeSpan.FromDays(1);

    /// <summary>Stands for whichever product sells the goods, when only they are known.</summary>
    public const int AnyProduct = -1;

    /// <summary>The goods of the paid track, which a payment that the pass notes is for.</summary>
    public static JArray PassGoods => JArray.Parse($"[[{(int)ItemTypeIAP.OrvPass},1]]")!;

    /// <summary>Whether its day is over, so that it no longer keeps its product from being sold. The one place that asks.</summary>
    public bool IsPastItsDay => Clock.UtcNow - Made > OwedFor;

    public static OwedOrder Read(JObject json) => new(
        new SavedObject(json).Int("product"),
        json["goods"].GetArray() ?? throw SavedObject.Unreadable("goods"),
        DateTimeOffset.FromUnixTimeSeconds(new SavedObject(json).Long("made")));

    public JObject ToJson() => new() { ["product"] = Product, ["goods"] = Goods.Copy(), ["made"] = Made.ToUnixTimeSeconds() };
}
