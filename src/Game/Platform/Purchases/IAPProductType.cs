namespace Pelunor.Game.Platform.Purchases;

/// <summary>How the host's store treats a product.</summary>
public enum IAPProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
