using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Game.Modules.Pass;

/// <summary>A payment for the paid track that the service has not handed out yet, and the season it is for.</summary>
public sealed class PassPayment(int season, PassOffer offer)
{
    public int Season { get; } = season;

    public PassOffer Offer { get; } = offer;

    /// <summary>What it pays out once its season is over: that season's grand rewards. Null while the season lasts.</summary>
    public IReadOnlyList<Reward>? Payout { get; set; }

    public static PassPayment Read(SavedObject saved)
    {
        var payout = saved.Ints("payout");
        var offer = (PassOffer)saved.Int("offer", (int)PassOffer.InSeason, min: 0, max: (int)PassOffer.AfterSeason);
        return new PassPayment(saved.Int("season"), offer)
        {
            Payout = saved.Keys.Contains("payout")
                ? [.. payout.Chunk(2).Where(pair => pair.Length == 2).Select(pair => new Reward((ItemType)pair[0], pair[1]))]
                : null,
        };
    }

    public JObject ToJson()
    {
        var json = new JObject { ["season"] = Season, ["offer"] = (int)Offer };
        if (Payout != null)
            json["payout"] = JArray.From(Payout.SelectMany(reward => new[] { (int)reward.Type, reward.Count }), value => value);
        return json;
    }
}
