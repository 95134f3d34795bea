namespace Pelunor.Game.Screens.Home.Collection;

/// <summary>The collection's page.</summary>
public sealed class CollectionView : Node;
