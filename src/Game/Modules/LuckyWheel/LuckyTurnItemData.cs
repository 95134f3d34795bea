using Pelunor.Game.Modules.Items;

namespace Pelunor.Game.Modules.LuckyWheel;

/// <summary>One sector of the wheel: what it gives, and its weight in the draw.</summary>
public sealed record LuckyTurnItemData(LuckyTurnItemType rewardType, ItemType itemType, int probability, int count);
