namespace Pelunor.Game.Modules.Utilities;

/// <summary>Names and sizes that several features share.</summary>
public static class Defines
{
    public const string GameName = "Pelunor";

    public const string ShareAssetsImage = "AssetImage";
    public const string ShareMarketUrl = "MarketURL";

    /// <summary>The reference size of a room's pictures.</summary>
    public const int BgWidth = 1400;
    public const int BgHeight = 2500;
}
