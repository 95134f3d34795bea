using Pelunor.Framework.Json;

namespace Pelunor.Game.Platform.Purchases;

/// <summary>
/// The host's answer that a product was never bought, which is no failure: a restore that finds nothing says so, and names
/// where a damaged list of purchases was kept.
/// </summary>
public sealed record RestoreMiss(string? KeptAs)
{
    private const string FoundKey = "Found";
    private const string KeptAsKey = "KeptAs";

    public JObject ToJson() => KeptAs == null ? new() { [FoundKey] = false } : new() { [FoundKey] = false, [KeptAsKey] = KeptAs };

    /// <summary>The miss that an answer tells of; none when it tells of goods.</summary>
    public static RestoreMiss? Of(JObject answer) =>
        answer[FoundKey].OptBool(true) ? null : new RestoreMiss(answer[KeptAsKey].OptString(null));
}
