namespace Pelunor.Game.Board.Rules;

/// <summary>A tap that can be undone for as long as its block stands in the collection area.</summary>
internal sealed record BlockItemCommand(BlockData Item);
