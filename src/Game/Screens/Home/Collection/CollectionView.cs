namespace Pelunor.Game.Screens.Home.Collection;

/// <summary>The collection page of the main screen. It is empty until the player first turns to it.</summary>
public sealed class CollectionView() : LazyNode(() => new Album().Stretched());
