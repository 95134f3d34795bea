namespace Pelunor.Game.Screens.Home.Daily;

/// <summary>The daily puzzles' page.</summary>
public sealed class DailyView : Node;
