namespace Pelunor.Game.Screens.Home.Daily;

/// <summary>The daily page of the main screen. It is empty until the player first turns to it.</summary>
public sealed class DailyView() : LazyNode(() => new GameDailyBoard().Stretched());
