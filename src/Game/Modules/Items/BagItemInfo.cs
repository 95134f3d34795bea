using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Modules.Items;

/// <summary>What the player holds of one item. Every change is saved at once.</summary>
public sealed class BagItemInfo(ItemData data, int amount) : ItemInfo(data, amount)
{
    /// <summary>The one road of every grant and cost. False for 0 and for a cost that can't be paid.</summary>
    /// <param name="isAnim">The caller refreshes the displays itself, when its animation lands.</param>
    public bool ChangeAmount(int delta, bool isAnim = false)
    {
        var sum = (long)Amount + delta;
        if (delta == 0 || sum < 0)
            return false;

        SetAmount((int)Math.Min(sum, int.MaxValue));
        if (!isAnim)
            GameModule.EventOnRefreshCoin.Trigger();
        return true;
    }

    public void SetAmount(int amount)
    {
        var old = Amount;
        Amount = Math.Clamp(amount, 0, Data.MaxAmount > 0 ? Data.MaxAmount : int.MaxValue);
        if (Amount != old)
            Client.Ins.Save();
    }

    public void Use(int amount, object[]? args, Action<bool>? onDone)
    {
        if (Amount >= amount)
            Data.OnUse(amount, args, onDone);
        else
            onDone?.Invoke(false);
    }

    public JObject ToJson() => new() { ["Amount"] = Amount };
}
