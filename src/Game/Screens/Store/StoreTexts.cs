namespace Pelunor.Game.Screens.Store;

/// <summary>The keys of the store's own texts.</summary>
public static class StoreTexts
{
    public const string Buy = "UI_STORE_BUY";
    public const string Hours = "UI_STORE_HOURS";
    public const string PassPitch = "UI_STORE_PASS_PITCH";
    public const string NoAdsPitch = "UI_STORE_NO_ADS_PITCH";
    /// <summary>What a buy button says while its product's payment is being confirmed.</summary>
    public const string Confirming = "UI_STORE_CONFIRMING";
    public const string ConfirmingTitle = "UI_STORE_CONFIRMING_TITLE";
    public const string ConfirmingText = "UI_STORE_CONFIRMING_TEXT";
    public const string PaymentLanded = "UI_STORE_PAYMENT_LANDED";
    public const string PaymentLandedForEndedSeason = "UI_STORE_PAYMENT_LANDED_ENDED_SEASON";

    /// <summary>Why nothing is sold while saves fail: an order that the save can't note could be paid and then lost.</summary>
    public const string Unsaved = "UI_STORE_UNSAVED";
}
