namespace Pelunor.Game.Screens.Store;

/// <summary>The keys of the store's own texts.</summary>
public static class StoreTexts
{
    public const string Buy = "UI_STORE_BUY";
}
