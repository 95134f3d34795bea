using Pelunor.Game.Modules.Items;
using Pelunor.Game.Platform.Analytics;

namespace Pelunor.Game.Board.Bars;

/// <summary>One of the three helps: what it is in the bag, when it can act and what it does.</summary>
internal sealed record Prop(ItemType Type, string Glyph, StatEvent UseEvent, Func<bool> CanAct, Action Act);
