namespace Pelunor.Game.Platform.Bridge;

/// <summary>The names of the events that a host may raise.</summary>
public static class HostEvents
{
    public const string ConfigUpdate = "Config.Update";
    public const string PriceUpdate = "IAP.Update";
    public const string PayResult = "IAP.Result";
    public const string UserLogout = "User.Logout";
}
