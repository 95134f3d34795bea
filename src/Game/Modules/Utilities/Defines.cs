namespace Pelunor.Game.Modules.Utilities;

/// <summary>Names and sizes that several features share.</summary>
public static class Defines
{
    public const string GameName = "Pelunor";

    public const string ShareAssetsImage = "AssetImage";
    public const string ShareMarketUrl = "MarketURL";

    /// <summary>The encrypted preference that holds the device's id.</summary>
    public const string SettingUDID = "UDID";

    // The events that a host may raise.
    public const string LogoutEvent = "User.Logout";
    public const string IAPUpdateEvent = "IAP.Update";
    public const string IAPResultEvent = "IAP.Result";
    public const string ConfigUpdateEvent = "Config.Update";

    /// <summary>The reference size of a room's pictures.</summary>
    public const int BgWidth = 1400;
    public const int BgHeight = 2500;
}
