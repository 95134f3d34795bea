namespace Pelunor.Game.Platform.Ads;

/// <summary>What a house ad asks of the player.</summary>
public enum TavoAdType
{
    Install = 1,
    View = 2,
}
